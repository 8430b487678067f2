/*
 * Maps a tween's linear progress to eased progress, with Bounce supplying the one piecewise curve.
 */
namespace Mahjong.Engine.UI;

public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        // Only the input is clamped: InBack, OutBack and OutElastic still leave 0 to 1, as InBack
        // gives about -0.088 at 0.5.
        t = Math.Clamp(t, 0, 1);
        const float back = 1.70158f;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InBack => t * t * ((back + 1) * t - back),
            Ease.OutBack => 1 + (back + 1) * MathF.Pow(t - 1, 3) + back * MathF.Pow(t - 1, 2),
            Ease.OutBounce => Bounce(t),
            Ease.OutElastic => t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
            _ => t,
        };
    }

    private static float Bounce(float t)
    {
        // n is d squared, so neighbouring arcs meet at exactly 1.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // The assignment shifts t before the second factor reads it: 0.5 becomes about -0.045,
        // giving 0.7656.
        if (t < 2 / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
