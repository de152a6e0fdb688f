/*
 * Checks the random rival names by shape and by how often each shape occurs. Both tests start a
 * GameTestHost before seeding, since the generator draws from the runtime's random source, and the
 * fixed seeds make every run repeat the same names.
 */
using System.Text.RegularExpressions;
using Jov.Engine;
using Jov.Game.Scripts.Gamelogic.Core.Managers.Social;
using Jov.Game.Tests.Support;

namespace Jov.Game.Tests.Scripts.Gamelogic.Core.Managers.Social;

public class JOVRivalNameGeneratorTests
{
    /// <summary>
    /// None of these begins with User and none is another with a letter on each side, so each drawn
    /// name fits just one of the three shapes.
    /// </summary>
    private static readonly string[] Names = { "Zephyr", "Nyx", "Talos" };

    [Fact]
    public void Names_are_numbered_half_the_time_plain_a_quarter_and_wrapped_in_letters_a_quarter()
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(7);
        const int draws = 8000;
        int numbered = 0, plain = 0, wrapped = 0;

        for (var i = 0; i < draws; i++)
        {
            var name = JOVRivalNameGenerator.GetRandomName(Names);
            var number = Regex.Match(name, "^User([0-9]+)$");
            if (number.Success)
            {
                // The number runs from 1 to 9998, so it has one to four digits and no zero.
                Assert.InRange(int.Parse(number.Groups[1].Value), 1, 9998);
                numbered++;
            }
            else if (Names.Contains(name))
            {
                plain++;
            }
            else
            {
                Assert.Matches("^[a-zA-Z](Zephyr|Nyx|Talos)[a-zA-Z]$", name);
                wrapped++;
            }
        }

        // The expected counts are 4000, 2000 and 2000; the bands of four percentage points allow
        // 320 draws either way, enough for chance but not for a changed split.
        Assert.InRange(numbered, draws * 0.46, draws * 0.54);
        Assert.InRange(plain, draws * 0.21, draws * 0.29);
        Assert.InRange(wrapped, draws * 0.21, draws * 0.29);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_name_pool_every_name_is_numbered(bool empty)
    {
        using var game = new GameTestHost();
        Runtime.Random.InitState(3);

        for (var i = 0; i < 50; i++)
        {
            // Null and an empty array must behave alike: with no name to pick, the plain and
            // wrapped shapes are impossible and every draw has to fall back to a number.
            Assert.Matches("^User[0-9]{1,4}$", JOVRivalNameGenerator.GetRandomName(empty ? Array.Empty<string>() : null));
        }
    }
}
