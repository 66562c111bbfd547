/*
 * Holds a line material index on a component, starting at 0.
 */
using Crackline.Engine.Core;

namespace Crackline.Game.Drawing;

public sealed class DrawingManager : Behaviour
{
    public int LineMaterialIndex;
}
