using System.Globalization;
using Crackline.Engine.Audio;
using Crackline.Engine.Core;
using Crackline.Engine.UI;

namespace Crackline.Game.UI;

/// <summary>
/// One of the player's volumes in the settings panel, in steps of 10 %. The sound switch still
/// gates every sound; this only sets how loud music or effects are while it is on.
/// </summary>
public sealed class VolumeControl : Behaviour
{
    public const int StepPercent = 10;

    public AudioChannel channel;
    public Text? valueTxt;

    /// <summary>The volume as a whole percentage.</summary>
    public int Percent => (int)MathF.Round(AudioMixer.VolumeOf(channel) * 100f);

    public void Louder() => Change(+StepPercent);

    public void Softer() => Change(-StepPercent);

    private void Change(int percent)
    {
        AudioMixer.Set(channel, Math.Clamp(Percent + percent, 0, 100) / 100f);
        Show();
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        if (valueTxt is not null) valueTxt.Content = string.Create(CultureInfo.InvariantCulture, $"{Percent} %");
    }
}
