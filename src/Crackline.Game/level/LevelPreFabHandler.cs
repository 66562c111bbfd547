/*
 * Holds one level's objects for LevelManager, which instantiates the level and reads its eggs,
 * timer and wheel flags from here. Each entry of eggs is a root whose children are alternative
 * skins, and ChangeEggSkin switches which one shows, beginning with 0 at Start. LevelManager's
 * PointerDown leads to ChangeExpression, and its PointerUp to the wheel and its hand tutorial.
 */
using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Level;

/// <summary>The root of a level: its eggs and their skins, the tutorial hand and the wheel.</summary>
public class LevelPreFabHandler : Behaviour
{
    public static LevelPreFabHandler? Instance
    {
        get => Current.Value;
        set => Current.Value = value;
    }
    private static readonly PerRun<LevelPreFabHandler?> Current = new((LevelPreFabHandler?)null);

    public GameObject[] eggs = Array.Empty<GameObject>();
    public GameObject[] goodEggs = Array.Empty<GameObject>();
    public Color[] colorsArr = Array.Empty<Color>();
    public Material? fragementMaterial;
    public GameObject? tutorial;
    public Animator? animator;
    public WheelController? wheelController;
    public int activeSkinIndex;
    public bool startTutorial;
    public bool showingTutorial;
    public bool wheel;
    public bool wheelTutorial;
    /// <summary>Seconds this level allows after the stroke; 0 keeps the scene's Timer.</summary>
    public float levelTimer;

    protected override void Start()
    {
        Instance = this;
        activeSkinIndex = 0;
        ChangeEggSkin(0);
    }

    public void ChangeEggSkin(int newActiveIndex)
    {
        // This pass only checks, so a bad index changes no egg: with roots of 2, 2 and 1 skins,
        // index 1 is refused for all three.
        foreach (var root in eggs)
        {
            var t = root.Transform;
            if (newActiveIndex < 0 || newActiveIndex >= t.ChildCount)
            {
                // Every root needs a child per skin; a missing one would leave the egg invisible.
                Log.Warning($"LevelPreFabHandler: egg '{root.Name}' has no skin {newActiveIndex}");
                return;
            }
        }
        foreach (var root in eggs)
        {
            var t = root.Transform;
            if (activeSkinIndex < t.ChildCount) t.GetChild(activeSkinIndex).GameObject.SetActive(false);
            // Child 0 is hidden too, whatever activeSkinIndex says. The new skin is activated
            // last, so choosing index 0 still leaves it visible.
            t.GetChild(0).GameObject.SetActive(false);
            t.GetChild(newActiveIndex).GameObject.SetActive(true);
        }
        activeSkinIndex = newActiveIndex;
        // A skin with no entry in colorsArr leaves the fragments' colour as it was.
        if (fragementMaterial is not null && newActiveIndex < colorsArr.Length) fragementMaterial.Color = colorsArr[newActiveIndex];
    }

    public void ChangeExpression()
    {
        foreach (var root in eggs)
        {
            if (root.Transform.ChildCount == 0) continue;
            // Looks only at child 0, so an egg is scared only if that skin carries a
            // DS_EggController with an animator.
            root.Transform.GetChild(0).GameObject.GetComponent<DS_EggController>()?.animator?.SetTrigger("ScaredEgg");
        }
    }

    public void ShowTutorial()
    {
        if (showingTutorial) return;
        tutorial?.SetActive(true);
        int current = LevelManager.Instance?.currlevel ?? 0;
        // The trigger is named by the level's index in digits, so currlevel 12 fires "12"; without
        // a LevelManager it is "0".
        animator?.SetTrigger(current.ToString(CultureInfo.InvariantCulture));
        showingTutorial = true;
    }

    public void StopTutorial()
    {
        tutorial?.SetActive(false);
        showingTutorial = false;
    }

    public void StartWheelHandTutorial()
    {
        // Needs both flags, while LevelManager decides to call it on wheelTutorial alone.
        if (startTutorial && wheelTutorial) wheelController?.ShowHandTutorial();
    }

    public void FreetheWheel() => wheelController?.ApplyPhysicstoWheel();
}
