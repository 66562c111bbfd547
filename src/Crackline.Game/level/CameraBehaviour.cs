/*
 * Publishes itself in a per-run slot at Start, which is how EggActor.DestroyEgg reaches
 * ShakeCamera; while the slot is null, an egg breaks without a shake.
 */
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Tween;

namespace Crackline.Game.Level;

/// <summary>Shakes the camera when an egg breaks.</summary>
public class CameraBehaviour : Behaviour
{
    public static CameraBehaviour? Instance
    {
        get => Current.Value;
        set => Current.Value = value;
    }
    private static readonly PerRun<CameraBehaviour?> Current = new((CameraBehaviour?)null);

    protected override void Start() => Instance = this;

    public void ShakeCamera() =>
        Transform.ShakePosition(0.8f, new Vector3(0.1f, 0.1f, 0f), 8, 2f, false, true);
}
