/*
 * Checks that the widget tween helpers write the right text and fill to a label and an image as
 * time advances.
 */
using Tessel.Engine.Scene;
using Tessel.Engine.Tweening;
using Tessel.Engine.UI;

namespace Tessel.Engine.Tests.Tweening;

public class WidgetTweensTests
{
    private readonly TweenManager tweens = new();

    [Theory]
    [InlineData(0.0f, null, "100")]
    [InlineData(0.5f, null, "600")]
    [InlineData(1.0f, null, "1100")]
    [InlineData(0.5f, "N0", "600")]
    [InlineData(1.0f, "N0", "1,100")]
    public void Counter_counts_whole_numbers_to_the_end(float time, string? format, string expected)
    {
        var label = new Node("score").AddComponent<Label>();
        // Halfway is 100 + 500 = 600; a null format prints plain digits, while N0 adds the group
        // separator seen in 1,100.
        tweens.DOCounter(label, 100, 1100, 1, format).SetEase(Ease.Linear);
        tweens.Update(time);
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void Fill_amount_tweens_and_is_owned_by_the_node()
    {
        var image = new Node("bar").AddComponent<Image>();
        image.FillAmount = 0;
        tweens.DOFillAmount(image, 1, 1).SetEase(Ease.Linear);
        tweens.Update(0.25f);
        Assert.Equal(0.25f, image.FillAmount, 3);
        // No target is set here, so the helper itself must register the image's node as owner.
        Assert.True(tweens.IsTweening(image.Node));
    }
}
