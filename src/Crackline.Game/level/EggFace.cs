using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Level;

/// <summary>
/// The moods of an egg's face, switched by its animator's events: calm, scared (at touch down) and
/// gloating (at a failure). The face shivers while scared and bobs while gloating.
/// </summary>
public class EggFace : Behaviour
{
    public SpriteRenderer? leftEye, rightEye, mouth;
    public Transform? face;
    public Sprite? calmEye, scaredEye, gloatEye, calmMouth, scaredMouth, gloatMouth;

    /// <summary>"Calm", "Scared" or "Gloat".</summary>
    public string Mood { get; private set; } = "Calm";

    private float _since;

    public void Calm() => Set("Calm", calmEye, calmMouth);

    public void Scared() => Set("Scared", scaredEye, scaredMouth);

    public void Gloat() => Set("Gloat", gloatEye, gloatMouth);

    private void Set(string mood, Sprite? eye, Sprite? mouthSprite)
    {
        Mood = mood;
        _since = 0;
        if (leftEye is not null) leftEye.Sprite = eye;
        if (rightEye is not null) rightEye.Sprite = eye;
        if (mouth is not null) mouth.Sprite = mouthSprite;
    }

    protected override void Update()
    {
        if (face is null) return;
        _since += Time.DeltaTime;
        face.LocalPosition = Mood switch
        {
            "Scared" => new Vector3(0.01f * MathF.Sin(_since * 70f), 0, 0),
            "Gloat" => new Vector3(0, 0.03f * MathF.Abs(MathF.Sin(_since * 9f)), 0),
            _ => Vector3.Zero,
        };
    }
}
