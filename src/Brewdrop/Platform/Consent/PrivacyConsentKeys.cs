namespace Brewdrop.Platform.Consent;

/// <summary>The stored-settings keys of the advertising consent.</summary>
public static class PrivacyConsentKeys
{
    /// <summary>1 accepted, any other value refused; missing when the player was never asked.</summary>
    public const string Consent = "ValidatePrivacyConsent";

    /// <summary>Session starts left before a refused consent is asked again.</summary>
    public const string Cooldown = "CooldownPrivacyConsent";
}
