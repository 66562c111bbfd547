namespace Crackline.Engine.Rendering;

/// <summary>Stand-in for the animation controller until its branch is merged: remembers triggers.</summary>
public sealed class Animator : Crackline.Engine.Core.Component
{
    public readonly List<string> Triggers = new();
    public void SetTrigger(string name) { if (Enabled) Triggers.Add(name); }
    public void ResetTrigger(string name) => Triggers.Remove(name);
}
