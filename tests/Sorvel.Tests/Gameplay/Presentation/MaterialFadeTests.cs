/*
 * Checks how a colour fade weighs its progress against forced values, stepping one component
 * through start, fade, force, disable and enable.
 */
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class MaterialFadeTests : FlowTest
{
    [Fact]
    public void AFadeAppliesChangesOnlyAndHandsTheMaterialBack()
    {
        var skin = new Material { Color = new Color(1, 1, 1) };
        var ash = new Material { Color = new Color(0, 0, 0) };
        var fade = Node(
            new MaterialColorInterpolator { materials = [new() { materialStart = skin, materialEnd = ash }] }
        );
        fade.ForceMaterialColorValue(1);
        Start();
        Assert.Equal(1, skin.Color.R);

        fade.progress = 0.25f;
        Frames();
        Assert.Equal(0.75f, skin.Color.R);

        // The forced value outlasts two frames because progress has not changed; enabling again
        // applies the kept 0.25, and red returns to 0.75.
        fade.ForceMaterialColorValue(1);
        Frames(2);
        Assert.Equal(0, skin.Color.R);

        fade.Enabled = false;
        fade.ForceMaterialColorValue();
        Assert.Equal(1, skin.Color.R);

        fade.Enabled = true;
        Frames();
        Assert.Equal(0.75f, skin.Color.R);
    }
}
