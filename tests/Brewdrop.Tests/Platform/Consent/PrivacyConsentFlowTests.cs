/*
 * Checks when the consent dialog appears, what it stores, and when the ad network is started and
 * with which consent. Each test builds its own AdStage, often with a stored answer and cooldown,
 * then starts sessions, taps buttons and reads back the settings and the calls the stage's SDK
 * recorded. A stored 1 is an acceptance, 0 a refusal, and a missing key means the player never
 * answered. The tests about disk use a real settings file, opened again to see what was saved.
 */
using Brewdrop.Engine.Storage;
using Brewdrop.Platform;
using Brewdrop.Platform.Consent;
using Brewdrop.Tests.Monetization;

namespace Brewdrop.Tests.Platform.Consent;

public sealed class PrivacyConsentFlowTests : IDisposable
{
    /// <summary>
    /// This only names a folder and does not create it, so Dispose has to check that it exists
    /// before deleting it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"brewdrop-consent-{Guid.NewGuid():N}");
    private AdStage? stage;
    private int consentEvents;

    /// <summary>
    /// Null until the test has built its stage, so it must not be used before that.
    /// </summary>
    private AdStage Stage => stage!;

    private string SettingsPath => Path.Combine(folder, "settings.json");

    public void Dispose()
    {
        stage?.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A refusal without a count starts one at 5 and does not ask. Otherwise each start takes one
    /// off: 5 becomes 4, while 1 runs out, so the dialog is shown and the count returns to 5. Zero
    /// and negative counts ask as well. Any other stored answer, even 7, neither asks nor touches
    /// the count.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, null)]
    [InlineData(1, null, false, null)]
    [InlineData(1, 3, false, 3)]
    [InlineData(7, null, false, null)]
    [InlineData(0, null, false, 5)]
    [InlineData(0, 5, false, 4)]
    [InlineData(0, 3, false, 2)]
    [InlineData(0, 2, false, 1)]
    [InlineData(0, 1, true, 5)]
    [InlineData(0, 0, true, 5)]
    [InlineData(0, -4, true, 5)]
    public void A_session_start_asks_when_never_answered_or_when_a_refusal_has_waited_its_sessions(int? consent, int? cooldown, bool asked, int? cooldownAfter)
    {
        stage = new AdStage(settings =>
        {
            // Null leaves the key out, which is a different case from a stored 0.
            Store(settings, PrivacyConsentKeys.Consent, consent);
            Store(settings, PrivacyConsentKeys.Cooldown, cooldown);
        });

        Stage.StartSession();
        Stage.Run(2f);

        Assert.Equal(asked, Stage.Consent.IsDialogShown);
        Assert.Equal(cooldownAfter, Stored(PrivacyConsentKeys.Cooldown));
        Assert.Equal(consent, Stored(PrivacyConsentKeys.Consent));
        // An open dialog holds the network back. Without one, it is started once during the same
        // session start.
        Assert.Equal(asked ? 0 : 1, Stage.Sdk.Initializations.Count);
    }

    [Fact]
    public void A_refusal_is_asked_again_at_the_sixth_session_start_and_then_at_every_fifth()
    {
        stage = new AdStage(settings => settings.SetInt(PrivacyConsentKeys.Consent, 0));
        var asks = "";
        // The first start sets the count to 5 and the next four bring it down to 1, so the sixth
        // asks and sets 5 again. From there five starts lead to each new question, at the 11th and
        // the 16th.
        for (var session = 0; session < 16; session++)
        {
            Stage.StartSession();
            asks += Stage.Consent.IsDialogShown ? "?" : ".";
            // Closing without tapping an answer leaves the refusal stored, so the counting goes on
            // in the next session.
            Stage.Consent.CloseDialog();
        }

        Assert.Equal(".....?....?....?", asks);
    }

    [Fact]
    public void The_network_starts_only_once_the_dialog_is_answered_and_only_once()
    {
        stage = new AdStage();
        Stage.Manager.ConsentUpdated += CountConsentEvent;
        Stage.StartSession();
        // Ten seconds without an answer show that no delay starts the network by itself.
        Stage.Run(10f);
        Assert.True(Stage.Consent.IsDialogShown);
        Assert.Empty(Stage.Sdk.Initializations);
        Assert.False(Stage.Scene.One<ZuvoGameManager>().watchVideoButton!.Interactable);

        Stage.Tap(Stage.ConsentButton("Dialog/Accept"));
        Assert.False(Stage.Consent.IsDialogShown);
        Assert.Equal([("brewdrop-android-test", 132)], Stage.Sdk.Initializations);
        Assert.Equal([true], Stage.Sdk.TestModes);
        Assert.True(Stage.Scene.One<ZuvoGameManager>().watchVideoButton!.Interactable);

        // The settings' option: stored and passed on, but the manager's reading waits for the next session.
        Stage.Manager.ChangeConsentPlayer(false);
        Assert.True(Stage.Manager.playerConsent);
        Stage.StartSession();
        Assert.False(Stage.Manager.playerConsent);

        // This turns the stored refusal back into an acceptance. The network has already been
        // started and must not be started again; it is only sent the new values.
        Stage.Consent.ModifyPrivacyConsent();
        Assert.Single(Stage.Sdk.Initializations);
        // The four pairs are, in order, the acceptance, the refusal from the settings, the next
        // session start and the change back. Only three consent events are counted for them.
        Assert.Equal(["gdpr:1", "ccpa:1", "gdpr:2", "ccpa:2", "gdpr:2", "ccpa:2", "gdpr:1", "ccpa:1"], Stage.Sdk.Consents);
        Assert.Equal(1, Stored(PrivacyConsentKeys.Consent));
        Assert.Equal(3, consentEvents);
    }

    [Fact]
    public void A_refusal_from_the_dialog_starts_the_network_without_personalised_ads_and_says_so()
    {
        stage = new AdStage();
        Stage.StartSession();

        Stage.Tap(Stage.ConsentButton("Dialog/Refuse"));

        Assert.Equal(0, Stored(PrivacyConsentKeys.Consent));
        Assert.Equal(["gdpr:2", "ccpa:2"], Stage.Sdk.Consents);
        // A refusal leads to a second page with its own button, and the dialog is finished only
        // once that is tapped.
        Assert.True(Stage.Consent.consentPartB!.ActiveInHierarchy);
        Stage.Tap(Stage.ConsentButton("Refused/Understood"));
        Assert.False(Stage.Consent.IsDialogShown);
    }

    [Theory]
    [InlineData(null, "gdpr:1 ccpa:1")]
    [InlineData(1, "gdpr:1 ccpa:1")]
    [InlineData(0, "gdpr:2 ccpa:2")]
    [InlineData(7, "gdpr:2 ccpa:2")]
    public void The_network_gets_consent_1_only_for_an_acceptance_or_no_answer_and_2_otherwise(int? consent, string sent)
    {
        stage = new AdStage(settings => Store(settings, PrivacyConsentKeys.Consent, consent));

        // Called directly, without a session start, so the stored value reaches the network with
        // no dialog or cooldown in between.
        Stage.Manager.SetPrivacyConsent();

        Assert.Equal(sent, string.Join(" ", Stage.Sdk.Consents));
        Assert.Single(Stage.Sdk.Initializations);
    }

    [Theory]
    [InlineData("Dialog/Accept", 1)]
    [InlineData("Dialog/Refuse", 0)]
    public void The_dialog_s_answer_is_on_disk_for_the_next_start(string button, int stored)
    {
        stage = new AdStage(settings: SettingsStore.Open(SettingsPath));
        Stage.StartSession();

        Stage.Tap(Stage.ConsentButton(button));

        // A second store reads the file afresh, so an answer held only in memory would fail. The
        // fallback of -1 tells a missing key from a stored refusal of 0.
        Assert.Equal(stored, SettingsStore.Open(SettingsPath).GetInt(PrivacyConsentKeys.Consent, -1));
    }

    [Theory]
    [InlineData(null, 5)]
    [InlineData(4, 3)]
    [InlineData(1, 5)]
    public void A_refusal_s_count_of_sessions_before_asking_again_is_on_disk_after_each_session_start(int? cooldown, int after)
    {
        var before = SettingsStore.Open(SettingsPath);
        before.SetInt(PrivacyConsentKeys.Consent, 0);
        Store(before, PrivacyConsentKeys.Cooldown, cooldown);
        // The stage opens its own store from the file, so the seeded values have to be on disk
        // first.
        Assert.True(before.Save());
        stage = new AdStage(settings: SettingsStore.Open(SettingsPath));

        Stage.StartSession();

        var reread = SettingsStore.Open(SettingsPath);
        Assert.Equal((0, after), (reread.GetInt(PrivacyConsentKeys.Consent, -1), reread.GetInt(PrivacyConsentKeys.Cooldown, -1)));
    }

    private void CountConsentEvent() => consentEvents++;

    /// <summary>
    /// Gives null for a missing key, so that a test can tell it from a stored 0.
    /// </summary>
    private int? Stored(string key) => Stage.Scene.Settings.HasKey(key) ? Stage.Scene.Settings.GetInt(key) : null;

    private static void Store(SettingsStore settings, string key, int? value)
    {
        if (value is { } stored)
        {
            settings.SetInt(key, stored);
        }
    }
}
