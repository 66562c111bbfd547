using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Game.Feedback;

/// <summary>A drawn part of an intact egg (its face) that goes when the shell's sprite is switched off at the break.</summary>
public class ShellPart : Behaviour
{
    public SpriteRenderer? shell;

    protected override void LateUpdate()
    {
        if (shell is not null && !shell.Enabled) GameObject.SetActive(false);
    }
}
