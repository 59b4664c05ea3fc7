using System.Text;
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;
using CsCheck;

namespace Brewdrop.Tests.Platform;

/// <summary>
/// Launch links come from anywhere: many generated and damaged links, with tokens and values the platform never
/// sends, must never crash the link, start a session they do not carry, or show or print the token.
/// </summary>
// It reads what the whole process prints, which another test's scene could print to at the same time.
[Collection(ProcessStaticsCollection.Name)]
public sealed class LaunchLinkFuzzTests : IDisposable
{
    private const int Links = 100_000;

    // A run of this many characters of a secret means it was shown: more than its mask, and never a chance match.
    private const int LeakCharacters = 8;

    private const string OtherKey = "another-key-another-key-32-chars";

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
            Gen.Frequency((14, Gen.Const(TokenShape.Issued)), (1, Gen.Enum<TokenShape>())),
            Gen.Frequency((30, Gen.Int[0, 99_999]), (1, Gen.Int[-3, 0]), (1, Gen.OneOf(int.MinValue, -100, int.MaxValue))).Array[6],
            Gen.Frequency((3, Gen.Const(0xFF)), (2, Gen.Int[0, 0xFF])),
            Gen.Frequency((2, Gen.Const(0)), (9, Gen.Int[1, 9])),
            Gen.Int[0, 1 << 20],
            Gen.String[Gen.Char, 0, 12],
            (token, shape, numbers, kept, mutation, at, garbage) => new LinkCase(token, shape, numbers, kept, mutation, at, garbage));

    [Fact]
    public void A_hundred_thousand_generated_and_damaged_links_never_crash_never_start_a_session_they_lack_and_never_show_the_token()
    {
        var linker = stage.Linker;
        var (output, error) = (Console.Out, Console.Error);
        using var printed = new StringWriter();
        Console.SetOut(printed);
        Console.SetError(printed);
        try
        {
            Cases.Sample(
                link =>
                {
                    var sessionsBefore = stage.Lives.Count;
                    var logBefore = log.GetStringBuilder().Length;

                    linker.OnLinkActivated(new LinkActivation(link.Text()));

                    var started = stage.Lives.Count > sessionsBefore;
                    if (started && !(link.CanStartSession && HoldsOnlyWhatThePlatformSends(linker.playerInfo!, link.Token)))
                    {
                        throw new InvalidOperationException("A session started that the link does not carry: " + link.Text());
                    }

                    if (!started && link.MustStartSession)
                    {
                        throw new InvalidOperationException("A well-formed link started no session: " + link.Text());
                    }

                    var shown = linker.debugText!.Text + linker.debugTextSecondary!.Text + log.GetStringBuilder().ToString(logBefore, log.GetStringBuilder().Length - logBefore);
                    if (Shows(shown, link.CipherText) || Shows(shown, link.Token))
                    {
                        throw new InvalidOperationException("The token was shown or logged for " + link.Text());
                    }
                },
                seed: "2T6Xix-D2Zy1",
                iter: Links,
                threads: 1);
        }
        finally
        {
            Console.SetOut(output);
            Console.SetError(error);
        }

        Assert.Equal("", printed.ToString());

        // The generator made both kinds: links that start sessions and links that are refused.
        Assert.InRange(stage.Lives.Count, Links / 10, Links - (Links / 10));
    }

    private static bool HoldsOnlyWhatThePlatformSends(PlayerInfo session, string token) =>
        session.tokenAPI == token
        && session.idPlayer > 0 && session.idGame > 0
        && session.playerLife >= 0 && session.playerZantik >= 0 && session.playerHighScore >= 0 && session.costGame >= 0;

    private static bool Shows(string text, string secret)
    {
        for (var i = 0; i + LeakCharacters <= secret.Length; i++)
        {
            if (text.AsSpan().IndexOf(secret.AsSpan(i, LeakCharacters), StringComparison.Ordinal) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What the link's token is made of.</summary>
    private enum TokenShape
    {
        Issued,
        OtherKey,
        Random16Bytes,
        Random4096Bytes,
        ZeroBytes,
        LineBreak,
        Space,
        AboveAscii,
    }

    private sealed record LinkCase(string Token, TokenShape Shape, int[] Numbers, int Kept, int Mutation, int At, string Garbage)
    {
        /// <summary>The token as the link carries it.</summary>
        public string CipherText { get; } = Seal(Shape, Token, At);

        // Only an issued token with every required key, untouched or damaged in place, may carry a session: damage
        // may make a bad value good ("-100" losing its sign), so the session's record is checked as well.
        public bool CanStartSession => Shape == TokenShape.Issued && (Kept & RequiredMask) == RequiredMask && Mutation is not (2 or 5 or 6);

        // An undamaged link that holds only values the platform sends must start its session.
        public bool MustStartSession =>
            CanStartSession
            && Mutation == 0
            && Numbers[0] > 0 && Numbers[1] > 0 && Numbers[2] >= 0 && Numbers[3] >= 0 && Numbers[4] >= 0
            && ((Kept & (1 << 6)) == 0 || Cost >= 0);

        private int Cost => Numbers[5] % 5;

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
                    1 => CipherText,
                    7 => "https://zuvo.example/p.png",
                    6 => Cost.ToString(System.Globalization.CultureInfo.InvariantCulture),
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

        private static string Seal(TokenShape shape, string token, int seed)
        {
            var middle = seed % token.Length;
            return shape switch
            {
                TokenShape.OtherKey => LinkMinter.Encrypt(token, OtherKey),
                TokenShape.Random16Bytes => Convert.ToBase64String(RandomBytes(16, seed)),
                TokenShape.Random4096Bytes => Convert.ToBase64String(RandomBytes(4096, seed)),
                TokenShape.ZeroBytes => LinkMinter.Encrypt(new byte[32]),
                TokenShape.LineBreak => LinkMinter.Encrypt(token.Insert(middle, "\r\n")),
                TokenShape.Space => LinkMinter.Encrypt(token.Insert(middle, " ")),
                TokenShape.AboveAscii => LinkMinter.Encrypt([.. Encoding.ASCII.GetBytes(token[..middle]), 0xC3, 0xA9, .. Encoding.ASCII.GetBytes(token[middle..])]),
                _ => LinkMinter.Encrypt(token),
            };
        }

        private static byte[] RandomBytes(int count, int seed)
        {
            var bytes = new byte[count];
            new Random(seed).NextBytes(bytes);
            return bytes;
        }
    }
}
