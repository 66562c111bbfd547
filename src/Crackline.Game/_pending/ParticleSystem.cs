namespace Crackline.Engine.Rendering;

/// <summary>Stand-in for particles until their branch is merged.</summary>
public sealed class ParticleSystem : Crackline.Engine.Core.Component
{
    public bool IsPlaying { get; private set; }
    public void Play() => IsPlaying = true;
    public void Stop() => IsPlaying = false;
}
