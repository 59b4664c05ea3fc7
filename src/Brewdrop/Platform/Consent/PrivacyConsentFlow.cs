using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;

namespace Brewdrop.Platform.Consent;

/// <summary>
/// The advertising consent, on the platform link's object: at every session start it either asks the player
/// or starts the ad network with the stored answer; a refusal is asked again after a few sessions.
/// The ad network never starts before this has settled the consent.
/// </summary>
public sealed class PrivacyConsentFlow : Component
{
    /// <summary>Session starts after a refusal before the question comes back.</summary>
    public const int CooldownSessions = 5;

    /// <summary>The whole consent dialog, faded by the platform's "PrivacyConsent" state.</summary>
    public CanvasGroup? consentPanel;

    /// <summary>The question and its answer buttons.</summary>
    public GameObject? consentDialog;

    /// <summary>The page that explains personalised ads.</summary>
    public GameObject? consentPartA;

    /// <summary>The page that confirms a refusal.</summary>
    public GameObject? consentPartB;

    /// <summary>The advertising, which starts once the consent is settled.</summary>
    public IGameAds? ads;

    /// <summary>The platform panels' animator, which shows the dialog.</summary>
    public ZuvoGameManager? platform;

    /// <summary>True while the dialog is on screen.</summary>
    public bool IsDialogShown => consentPanel is { GameObject.ActiveInHierarchy: true };

    /// <summary>At a session start: asks when the player never answered or a refusal has waited long enough, else applies the stored answer.</summary>
    public void CheckForPlayerPrivacyConsent()
    {
        var settings = Scene.Settings;
        var ask = false;
        if (settings.HasKey(PrivacyConsentKeys.Consent) && settings.GetInt(PrivacyConsentKeys.Consent) == 0)
        {
            if (settings.HasKey(PrivacyConsentKeys.Cooldown))
            {
                var left = settings.GetInt(PrivacyConsentKeys.Cooldown) - 1;
                settings.SetInt(PrivacyConsentKeys.Cooldown, left > 0 ? left : CooldownSessions);
                ask = left <= 0;
            }
            else
            {
                settings.SetInt(PrivacyConsentKeys.Cooldown, CooldownSessions);
            }

            settings.Save();
        }

        if (!settings.HasKey(PrivacyConsentKeys.Consent) || ask)
        {
            consentDialog?.SetActive(true);
            consentPanel?.GameObject.SetActive(true);
            platform?.PlayAnim("PrivacyConsent");
            return;
        }

        consentPanel?.GameObject.SetActive(false);
        consentPartA?.SetActive(false);
        consentPartB?.SetActive(false);
        ads?.SetPrivacyConsent();
    }

    /// <summary>Stores the player's answer and applies it to the ad network.</summary>
    public void ApplyPrivacyConsent(bool consent)
    {
        Scene.Settings.SetInt(PrivacyConsentKeys.Consent, consent ? 1 : 0);
        Scene.Settings.Save();
        ads?.SetPrivacyConsent();
    }

    /// <summary>Gives the consent from anywhere in the game.</summary>
    public void ModifyPrivacyConsent() => ApplyPrivacyConsent(true);

    /// <summary>The dialog's accept button: consent given, dialog closed.</summary>
    public void Accept()
    {
        ApplyPrivacyConsent(true);
        CloseDialog();
    }

    /// <summary>The dialog's refuse button: consent refused, and the page that says what that means.</summary>
    public void Refuse()
    {
        ApplyPrivacyConsent(false);
        consentDialog?.SetActive(false);
        consentPartA?.SetActive(false);
        consentPartB?.SetActive(true);
    }

    /// <summary>Closes the dialog and its pages.</summary>
    public void CloseDialog()
    {
        consentPanel?.GameObject.SetActive(false);
        consentPartA?.SetActive(false);
        consentPartB?.SetActive(false);
    }
}
