using Crackline.Engine.Core;
using Crackline.Game.Feedback;

namespace Crackline.Game.Level;

/// <summary>Receives the idle animation's event.</summary>
public class EggAnimationTrigger : Behaviour
{
    public void EggIdleSound() => AudioManager.instance?.PlayCrowSound();
}
