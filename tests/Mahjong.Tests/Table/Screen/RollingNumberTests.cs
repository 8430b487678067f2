using Mahjong.Client.Table.Screen;

namespace Mahjong.Tests.Table.Screen;

public class RollingNumberTests
{
    private static List<string> Run(RollingNumber roll, float step, out float elapsed)
    {
        var texts = new List<string>();
        elapsed = 0;
        while (roll.Rolling && elapsed < 10)
        {
            roll.Advance(step);
            elapsed += step;
            if (roll.Text is { } t && (texts.Count == 0 || texts[^1] != t)) texts.Add(t);
        }

        return texts;
    }

    [Theory]
    [InlineData(1250L, "+", "+1250")]
    [InlineData(12345L, "-", "-12345")]
    [InlineData(16_777_217L, "+", "+16777217")]
    public void The_number_settles_on_its_exact_value_and_never_shows_a_rolling_zero(long value, string prefix, string last)
    {
        var texts = Run(new RollingNumber(0, value, prefix, 1), 0.01f, out _);
        Assert.Equal(last, texts[^1]);
        Assert.All(texts, t => Assert.StartsWith(prefix, t));
        // The first texts are the ones place rolling: it never reads 0 (settled places may).
        Assert.DoesNotContain('0', texts.Take(10).Select(t => t[^1]));
    }

    [Fact]
    public void Four_places_take_a_quarter_second_each_but_the_leftmost_takes_point_four()
    {
        // Three right places at 0.25 s each, then 0.4 s: 1.15 s in all, so the last step lands at 1.16 s.
        var roll = new RollingNumber(0, 1250, "+", 1);
        Run(roll, 0.02f, out float elapsed);
        Assert.InRange(elapsed, 1.14f, 1.2f);
    }

    [Fact]
    public void Equal_values_never_write_the_label()
    {
        var roll = new RollingNumber(0, 0, "+", 1);
        Assert.False(roll.Rolling);
        roll.Advance(2);
        Assert.Null(roll.Text);
    }
}
