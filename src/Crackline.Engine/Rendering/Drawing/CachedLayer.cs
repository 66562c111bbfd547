namespace Crackline.Engine.Rendering;

/// <summary>
/// Identity of a group of draw commands the backend may keep drawn in a picture of its own and show
/// with the group's transform, drawing only what was added since. The group's owner raises
/// <see cref="Revision"/> whenever the group changes other than by growing at its end (see
/// <see cref="DrawKind.Group"/>).
/// </summary>
public sealed class CachedLayer
{
    public int Revision { get; private set; }

    /// <summary>Tells the backend that what it kept no longer stands.</summary>
    public void Invalidate() => Revision++;
}
