using Crackline.Engine.Core;

namespace Crackline.Game.Level.Parts;

/// <summary>Marks a prop whose hits break eggs as the line's do; without it only the line breaks eggs.</summary>
public sealed class EggBreaker : Component
{
}
