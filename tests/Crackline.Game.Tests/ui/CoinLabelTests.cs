/*
 * Checks how UiManager.CoinLabel shortens coin counts.
 */
using Crackline.Game.UI;

namespace Crackline.Game.Tests.UI;

public class CoinLabelTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999999 stays in thousands and reads 1000.0K; 1250 is
    /// 1.25 thousand and rounds up to 1.3K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(1250, "1.3K")]
    [InlineData(999999, "1000.0K")]
    [InlineData(1000000, "1.0M")]
    [InlineData(2500000, "2.5M")]
    public void Coin_label_switches_to_thousands_and_millions_with_one_decimal(int coins, string label) =>
        Assert.Equal(label, UiManager.CoinLabel(coins));
}
