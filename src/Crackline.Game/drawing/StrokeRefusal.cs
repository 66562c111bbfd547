namespace Crackline.Game.Drawing;

/// <summary>Why the stroke last stopped growing, for the sign that tells the player.</summary>
public enum StrokeRefusal { None, NoDrawZone, InkSpent }
