namespace Sorvel.Tests;

/// <summary>Content builds its templates before any game runs.</summary>
public sealed class TemplateLayerTests
{
    [Fact]
    public void A_template_with_a_renderer_can_change_its_layer_with_no_game_running()
    {
        var template = new SceneObject("Template");
        template.Add(new SpriteRenderer());
        template.Layer = 5;
        Assert.Equal(5, template.Layer);
    }
}
