using System.Text;
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;
using CsCheck;

namespace Brewdrop.Tests.Platform;

/// <summary>Launch links come from anywhere: many generated and damaged links must never crash the link, start a session they do not carry, or show the token.</summary>
public sealed class LaunchLinkFuzzTests : IDisposable
{
    private const int Links = 100_000;

    private static readonly string[] Keys = ["my_user_id", "token", "id_game", "life", "zantik", "high_score", "cost", "userthumbnail"];
    private static readonly int RequiredMask = 0b0011_1111;

    private readonly StringWriter log = new();
    private readonly PlatformStage stage;

    public LaunchLinkFuzzTests()
    {
        stage = new PlatformStage(log);
        // The links are the subject here: sessions they start ask nothing of the network.
        stage.Linker.ApplyDeployment(new DeploymentSettings { linkTokenKey = LinkMinter.Key, network = "off" });
    }

    public void Dispose()
    {
        stage.Dispose();
        log.Dispose();
    }

    private static Gen<LinkCase> Cases { get; } =
        Gen.Select(
            Gen.String[Gen.Char["ghjkmnpqrstvwxyz"], 10, 30],
            Gen.Int[-3, 99_999].Array[6],
            Gen.Frequency((3, Gen.Const(0xFF)), (2, Gen.Int[0, 0xFF])),
            Gen.Int[0, 9],
            Gen.Int[0, 1 << 20],
            Gen.String[Gen.Char, 0, 12],
            (token, numbers, kept, mutation, at, garbage) => new LinkCase(token, numbers, kept, mutation, at, garbage));

    [Fact]
    public void A_hundred_thousand_generated_and_damaged_links_never_crash_never_start_a_session_they_lack_and_never_show_the_token()
    {
        var linker = stage.Linker;
        Cases.Sample(
            link =>
            {
                var sessionsBefore = stage.Lives.Count;
                var logBefore = log.GetStringBuilder().Length;

                linker.OnLinkActivated(new LinkActivation(link.Text()));

                var started = stage.Lives.Count > sessionsBefore;
                if (started && !link.CanStartSession)
                {
                    throw new InvalidOperationException("A session started from a link without every required key: " + link.Text());
                }

                var shown = linker.debugText!.Text + linker.debugTextSecondary!.Text + log.GetStringBuilder().ToString(logBefore, log.GetStringBuilder().Length - logBefore);
                if (shown.Contains(link.Token, StringComparison.Ordinal))
                {
                    throw new InvalidOperationException("The token was shown or logged for " + link.Text());
                }
            },
            iter: Links,
            threads: 1);

        // The generator made both kinds: links that start sessions and links that are refused.
        Assert.InRange(stage.Lives.Count, Links / 10, Links - (Links / 10));
    }

    private sealed record LinkCase(string Token, int[] Numbers, int Kept, int Mutation, int At, string Garbage)
    {
        // Only the untouched and the in-place-damaged links may still carry a session.
        public bool CanStartSession => (Kept & RequiredMask) == RequiredMask && Mutation is not (2 or 5 or 6);

        public string Text()
        {
            var pairs = new List<(string Key, string Value)>();
            for (var i = 0; i < Keys.Length; i++)
            {
                if ((Kept & (1 << i)) == 0)
                {
                    continue;
                }

                var value = i switch
                {
                    1 => LinkMinter.Encrypt(Token),
                    7 => "https://zuvo.example/p.png",
                    6 => Math.Abs(Numbers[5] % 5).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    _ => Numbers[i > 1 ? i - 1 : i].ToString(System.Globalization.CultureInfo.InvariantCulture),
                };
                pairs.Add((Keys[i], Uri.EscapeDataString(value)));
            }

            var pick = pairs.Count == 0 ? 0 : At % pairs.Count;
            switch (Mutation)
            {
                case 1 when pairs.Count > 0:
                    pairs[pick] = (pairs[pick].Key, Garbage);
                    break;
                case 2 when pairs.Count > 0:
                    pairs.Add(pairs[pick]);
                    break;
                case 9 when pairs.Count > 0:
                    pairs[pick] = (pairs[pick].Key, Convert.ToBase64String(Encoding.UTF8.GetBytes(Garbage + Token)));
                    break;
            }

            var text = new StringBuilder("kavelgame://?").AppendJoin('&', pairs.Select(pair => pair.Key + "=" + pair.Value)).ToString();
            var position = At % (text.Length + 1);
            return Mutation switch
            {
                3 => text.Insert(position, Garbage),
                4 when position < text.Length => text.Remove(position, 1),
                5 => (Garbage.Length > 0 ? Garbage : "https") + text["kavelgame".Length..],
                6 => text + "&pad=" + new string('x', LaunchLink.MaxLength),
                7 => text.Insert(position, "%" + Garbage),
                8 => text[..position],
                _ => text,
            };
        }
    }
}
