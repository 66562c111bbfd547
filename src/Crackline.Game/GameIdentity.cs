using Crackline.Engine.Hosting;

namespace Crackline.Game;

/// <summary>The game's identity, handed to the engine through the host's options.</summary>
public static class GameIdentity
{
    public static AppIdentity App { get; } = new("Crackline", "com.crackline.game", "crackline", "crackline.log", "crackline");
}
