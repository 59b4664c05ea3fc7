/*
 * Holds the French wording as compile-time constants, which the layouts pass to the screen builder
 * as they create each text. Nothing here picks what is shown: the video overlay, for one, places
 * both its waiting and its rewarded wording up front and switches between the two parts.
 */
namespace Brewdrop.Content.Monetization;

/// <summary>Every text of the video overlay, the banner strip and the consent dialog, in the authored language (French).</summary>
public static class MonetizationTexts
{
    public const string TestAd = "Publicité de test";
    public const string VideoTitle = "Vidéo récompensée";
    public const string RewardCaption = "Récompense";
    /// <summary>
    /// Ends without a number because the overlay draws the seconds as a separate text in the ring
    /// below; a new wording must still lead into that figure.
    /// </summary>
    public const string RewardComing = "Ta récompense arrive dans";
    /// <summary>
    /// Takes the same 900 by 56 place as CloseToGoOn in the other part, so both have to fit it.
    /// </summary>
    public const string EarlyCloseHint = "Fermer maintenant ne rapporte rien.";
    public const string RewardEarned = "Récompense gagnée !";
    public const string CloseToGoOn = "Ferme la vidéo pour continuer.";
    public const string BannerText = "Bannière de test · Brewdrop";
    public const string TestBadge = "Test";
    public const string ConsentTitle = "Ta vie privée";
    public const string ConsentQuestion = "Brewdrop reste gratuit grâce à la publicité. Acceptes-tu des publicités choisies selon tes centres d'intérêt ?";
    public const string Accept = "Accepter";
    public const string Refuse = "Refuser";
    public const string LearnMore = "En savoir plus";
    public const string DetailsTitle = "Publicités personnalisées";
    public const string DetailsText = "Avec ton accord, notre régie publicitaire utilise des données de ton appareil pour te montrer des publicités qui te ressemblent. Sans accord, tu verras autant de publicités, mais au hasard.";
    public const string PrivacyPolicy = "Politique de confidentialité";
    public const string Back = "Retour";
    public const string RefusedTitle = "C'est noté";
    public const string RefusedText = "Tes publicités ne seront pas personnalisées. Tu peux changer d'avis à tout moment dans les options.";
    public const string Understood = "Compris";
}
