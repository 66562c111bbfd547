using Crackline.Engine.Core;

namespace Crackline.Game.Level;

/// <summary>Marks an object a drawn segment may cross.</summary>
public class Target : Behaviour
{
    public string targetTagName = "";

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(targetTagName)) targetTagName = "Character";
    }

    protected override void OnTriggerEnter2D(Crackline.Engine.Physics.Collider2D other)
    {
        // The comparison is kept for levels that may react to it; nothing depends on it yet.
        _ = other.CompareTag(targetTagName);
    }
}
