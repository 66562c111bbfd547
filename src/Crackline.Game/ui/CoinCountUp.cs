using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Crackline.Game.UI;

/// <summary>A coin total that counts from the old balance to the new one, so the player sees the reward arrive.</summary>
public sealed class CoinCountUp : Behaviour
{
    public Text? label;
    /// <summary>Seconds of game time the count takes: an ad over the panel holds it, so the player still sees it run.</summary>
    public float duration = 1.2f;
    public int from, to;
    private float _elapsed;

    public void Begin(int oldBalance, int newBalance)
    {
        (from, to, _elapsed) = (oldBalance, newBalance, 0);
        Show(from);
    }

    public int Shown { get; private set; }

    protected override void Update()
    {
        if (Shown == to) return;
        _elapsed += Time.DeltaTime;
        float t = duration > 0 ? Math.Clamp(_elapsed / duration, 0, 1) : 1;
        // Eased out: fast at first, settling on the total.
        float eased = 1 - (1 - t) * (1 - t);
        Show(t >= 1 ? to : from + (int)MathF.Round((to - from) * eased));
    }

    private void Show(int coins)
    {
        Shown = coins;
        if (label is not null) label.Content = UiManager.CoinLabel(coins);
    }
}
