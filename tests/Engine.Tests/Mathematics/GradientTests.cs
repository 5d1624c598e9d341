/*
 * Checks how a gradient stores its keys and evaluates a time. Colour and alpha keys form two
 * separate lists, each sorted by time and each with its own default when empty: white and fully
 * opaque. Evaluate reads both lists at the same time value and joins the results.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class GradientTests
{
    /// <summary>
    /// Keys are given out of order to exercise the sorting. Sorted, they are red at 0.2, green at
    /// 0.6 and blue at 1; alpha is 1 at time 0 and 0 at time 0.5.
    /// </summary>
    private static Gradient RedToBlue(GradientMode mode)
    {
        var g = new Gradient { Mode = mode };
        g.SetKeys(
            [new(Color.Blue, 1f), new(Color.Red, 0.2f), new(Color.Green, 0.6f)],
            [new(0f, 0.5f), new(1f, 0f)]);
        return g;
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Empty_gradient_is_opaque_white(float t) => Assert.Equal(Color.White, new Gradient().Evaluate(t));

    /// <summary>
    /// At 0.4 Blend is halfway from red to green, and alpha has fallen to 1 - 0.4 / 0.5 = 0.2.
    /// Fixed takes the first key at or after t, so at 0.1 the colour is red but alpha is already
    /// the 0 of its key at 0.5.
    /// </summary>
    [Theory]
    [InlineData(GradientMode.Blend, 0f, 1f, 0f, 0f, 1f)]      // before the first key: the first key
    [InlineData(GradientMode.Blend, 0.4f, 0.5f, 0.5f, 0f, 0.2f)]
    [InlineData(GradientMode.Blend, 0.6f, 0f, 1f, 0f, 0f)]    // on a key
    [InlineData(GradientMode.Blend, 0.8f, 0f, 0.5f, 0.5f, 0f)]
    [InlineData(GradientMode.Blend, 5f, 0f, 0f, 1f, 0f)]      // t clamps; after the last alpha key: its alpha
    [InlineData(GradientMode.Fixed, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(GradientMode.Fixed, 0.1f, 1f, 0f, 0f, 0f)]
    [InlineData(GradientMode.Fixed, 0.2f, 1f, 0f, 0f, 0f)]    // on a key: that key
    [InlineData(GradientMode.Fixed, 0.21f, 0f, 1f, 0f, 0f)]   // between keys: the next key
    [InlineData(GradientMode.Fixed, 0.61f, 0f, 0f, 1f, 0f)]
    public void Evaluate_sorts_keys_and_blends_or_holds(GradientMode mode, float t, float r, float g, float b, float a)
    {
        var c = RedToBlue(mode).Evaluate(t);

        Assert.Equal(r, c.R, 5);
        Assert.Equal(g, c.G, 5);
        Assert.Equal(b, c.B, 5);
        Assert.Equal(a, c.A, 5);
    }

    [Fact]
    public void A_single_key_holds_everywhere_and_missing_alpha_is_opaque()
    {
        var g = new Gradient();
        // The colour's own alpha of 0 must be ignored, since alpha comes from the alpha keys
        // alone.
        g.SetColorKeys([new(new Color(0.2f, 0.4f, 0.6f, 0f), 0.7f)]);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), g.Evaluate(0f));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), g.Evaluate(1f));

        // An empty list removes the earlier colour key, so white returns while the alpha key still
        // applies.
        g.SetColorKeys([]);
        g.SetAlphaKeys([new(0.25f, 0.3f)]);
        Assert.Equal(Color.White.WithAlpha(0.25f), g.Evaluate(0.9f));
    }

    [Fact]
    public void Keys_read_back_sorted_with_times_clamped_and_at_most_eight()
    {
        var g = new Gradient();
        g.SetAlphaKeys([new(0.1f, 1.5f), new(0.2f, -1f), new(0.3f, 0.5f)]);

        // Times 1.5 and -1 are clamped to 1 and 0, and the keys then come back in time order.
        Assert.Equal([new(0.2f, 0f), new(0.3f, 0.5f), new(0.1f, 1f)], g.AlphaKeys.ToArray());
        // One key too many is refused with an exception, not silently cut off.
        Assert.Throws<ArgumentException>(() => g.SetColorKeys(new GradientColorKey[Gradient.MaxKeys + 1]));
    }
}
