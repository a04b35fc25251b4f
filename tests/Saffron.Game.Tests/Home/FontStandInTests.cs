/*
 * Measures one text in both font weights to show that a weight set aside takes on the other's
 * widths, and that this ends with the game it was done in.
 */
using Saffron.Engine.Graphics.Text;
using Saffron.Tools;

namespace Saffron.Game.Tests.Home;

public sealed class FontStandInTests
{
    const string Said = "fonts/OpenSans-ExtraBold.ttf: it is cut short";

    static float Width(FontWeight weight) => new Label { Text = Said, Style = TextStyle.Default with { Weight = weight } }.PreferredWidth;

    [Fact]
    public void A_weight_set_aside_draws_in_the_other_one_for_the_rest_of_that_game_alone()
    {
        float heavy, light;
        using (new ReturningPlayer(cleared: 3).Start())
        {
            (heavy, light) = (Width(FontWeight.ExtraBold), Width(FontWeight.SemiBold));
            FontFile.SetAside(FontWeight.ExtraBold);

            Assert.NotEqual(heavy, light);
            Assert.Equal(light, Width(FontWeight.ExtraBold));
        }
        // The heavy width must come back in a second game started in the same process.
        using (new ReturningPlayer(cleared: 3).Start())
            Assert.Equal(heavy, Width(FontWeight.ExtraBold));
    }
}
