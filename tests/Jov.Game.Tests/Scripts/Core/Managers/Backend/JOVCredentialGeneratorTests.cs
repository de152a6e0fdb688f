/*
 * Checks the form of generated e-mail addresses and passwords, and which domains may be used in
 * them. The generator takes its random draws from a function that gets a lower bound and an
 * exclusive upper bound, so most tests pass in a fixed one and can name the exact result. One test
 * uses the built-in draws and checks only the pattern, the range and how rarely addresses repeat.
 */
using System.Text.RegularExpressions;
using Jov.Game.Scripts.Core.Managers.Backend;

namespace Jov.Game.Tests.Scripts.Core.Managers.Backend;

public sealed class JOVCredentialGeneratorTests
{
    private const string Domain = "players.example.com";
    private const string DeviceId = "0a1b2c3d4e5f60718293a4b5c6d7e8f9";

    [Theory]
    [InlineData(false, "a0a1b2c1@aplayers.example.com", "a10000")]
    [InlineData(true, "Z0a1b2c1000000@Zplayers.example.com", "Z999999")]
    public void The_forms_hold_at_both_ends_of_every_draw(bool highest, string email, string password)
    {
        // The upper bound is exclusive, so the highest draw is max - 1. Letter index 0 gives a and
        // 51 gives Z; the number ends at 1000000 in an address and at 999999 in a password.
        var generator = new JOVCredentialGenerator((min, max) => highest ? max - 1 : min);

        Assert.Equal(email, generator.GenerateUniqueEmail(DeviceId, Domain));
        Assert.Equal(password, generator.GenerateRandomPassword());
    }

    [Fact]
    public void Each_part_comes_from_its_own_draw_in_the_order_letter_letter_number_and_within_its_bounds()
    {
        var draws = new List<(int Min, int Max)>();
        // Index 2 gives c, 27 gives B because capitals begin at 26, and 4711 is the number; 51 and
        // 123456 then make the password. A sixth draw would throw on the empty queue.
        var answers = new Queue<int>([2, 27, 4711, 51, 123456]);
        var generator = new JOVCredentialGenerator((min, max) =>
        {
            draws.Add((min, max));
            return answers.Dequeue();
        });

        Assert.Equal("c0a1b2c4711@B" + Domain, generator.GenerateUniqueEmail(DeviceId, Domain));
        Assert.Equal("Z123456", generator.GenerateRandomPassword());
        Assert.Equal([(0, 52), (0, 52), (1, 1_000_001), (0, 52), (10_000, 1_000_000)], draws);
    }

    /// <summary>
    /// With the lowest draws, a missing or unusual character comes out as a. The first six
    /// characters of a-b_c.d9 are a-b_c. and become aabaca; d9 is cut off.
    /// </summary>
    [Theory]
    [InlineData("", "aaaaaa")]
    [InlineData("ab", "abaaaa")]
    [InlineData("a-b_c.d9", "aabaca")]
    public void A_short_or_unusual_device_identifier_is_filled_up_to_six_address_safe_characters(string deviceId, string part)
    {
        var generator = new JOVCredentialGenerator((min, _) => min);

        Assert.Equal($"a{part}1@a{Domain}", generator.GenerateUniqueEmail(deviceId, Domain));
    }

    [Fact]
    public void Cryptographic_draws_always_give_the_forms()
    {
        var generator = new JOVCredentialGenerator();
        // The number part allows 1 to 1000000 without leading zeros. Escaping the domain makes its
        // dots match only dots.
        var email = new Regex("^[a-zA-Z][0-9a-f]{6}([1-9][0-9]{0,5}|1000000)@[a-zA-Z]" + Regex.Escape(Domain) + "$");
        var password = new Regex("^[a-zA-Z]([1-9][0-9]{4,5})$");
        var emails = new HashSet<string>();
        for (var i = 0; i < 2000; i++)
        {
            var address = generator.GenerateUniqueEmail(DeviceId, Domain);
            Assert.Matches(email, address);
            emails.Add(address);
            var match = password.Match(generator.GenerateRandomPassword());
            Assert.True(match.Success);
            Assert.InRange(int.Parse(match.Groups[1].Value), 10_000, 999_999);
        }
        // Two letters and the number give 52 x 52 x 1,000,000, about 2.7 billion, combinations for
        // one device, so 2000 addresses should hardly repeat.
        Assert.True(emails.Count > 1990, "generated addresses repeat far too often");
    }

    /// <summary>
    /// A usable domain needs at least two non-empty labels and no space or @. Null is answered with
    /// false instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("players.example.com", true)]
    [InlineData("example.com", true)]
    [InlineData("localhost", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("bad domain.com", false)]
    [InlineData("a..b", false)]
    [InlineData("@example.com", false)]
    public void Only_a_domain_name_is_used_as_the_address_domain(string? domain, bool usable) =>
        Assert.Equal(usable, JOVAuthManager.IsUsableDomain(domain));
}
