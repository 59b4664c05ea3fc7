/*
 * Supplies the French wording that the layout builders of this namespace pass on as titles, hints
 * and button labels. The values are compile-time constants, so a change reaches code in another
 * assembly only once that code is compiled again. The layouts place these words in boxes of fixed
 * size, so a longer wording has to be checked against the box its caller gives it.
 */
namespace Brewdrop.Content.PlatformPanels;

/// <summary>Every text of the platform canvas, in the authored language (French).</summary>
public static class PlatformTexts
{
    public const string WaitingForApp = "En attente de l'application Zuvo…";
    public const string WaitingHint = "Lance ta partie depuis l'application Zuvo, ou joue sans elle.";
    public const string PlayOffline = "Jouer hors ligne";
    public const string Privacy = "Confidentialité";
    public const string Quit = "Quitter";
    public const string Offline = "Hors ligne";
    public const string ReviveTitle = "Continuer ?";
    public const string ReviveHint = "Regarde une vidéo pour reprendre ta partie.";
    public const string WatchVideo = "Regarder une vidéo";
    public const string VideoSoon = "Vidéo bientôt disponible";
    public const string Leave = "Non merci";
    public const string ResultTitle = "Partie terminée";
    public const string SendingScore = "Envoi du score…";
    /// <summary>
    /// Shares a row 720 wide with its figure: the label takes 440 from the left and the figure 240
    /// from the right, which leaves 40 between them.
    /// </summary>
    public const string FullReward = "Récompense complète";
    public const string Bonus = "Bonus";
    /// <summary>
    /// Its box is only 520 wide on a card of 860, because the close button takes the top right
    /// corner.
    /// </summary>
    public const string NoLivesTitle = "Plus de vies !";
    public const string NoLivesHint = "Regarde une vidéo pour jouer une partie.";
    public const string Replay = "Rejouer";
    public const string AskingReplay = "Demande en cours…";
    /// <summary>
    /// Left open on purpose: the countdown figure stands right below and completes the sentence.
    /// </summary>
    public const string NextVideoIn = "Prochaine vidéo dans";
    public const string ForceUpdateTitle = "Mise à jour requise";
    public const string ForceUpdateHint = "Une nouvelle version de Brewdrop est sortie. Installe-la pour continuer à jouer avec Zuvo.";
    public const string SoftUpdateTitle = "Mise à jour disponible";
    public const string SoftUpdateHint = "Une nouvelle version de Brewdrop t'attend, avec des nouveautés.";
    /// <summary>
    /// Labels the store button of both the required and the offered update, so it has to suit
    /// either.
    /// </summary>
    public const string Update = "Mettre à jour";
    public const string Later = "Plus tard";
    public const string RedirectionTitle = "Tu joues hors ligne";
    public const string RedirectionHint = "Installe l'application Zuvo pour garder tes scores, gagner des zantiks et jouer avec tes amis.";
    public const string GetZuvo = "Obtenir Zuvo";
    /// <summary>
    /// Shared by the redirection and send error panels, where the button only hides the panel.
    /// </summary>
    public const string Close = "Fermer";
    public const string SessionExpiredTitle = "Session expirée";
    public const string SessionExpiredHint = "Ta session a expiré pendant ton absence. Relance la partie depuis l'application Zuvo.";
    public const string BackToZuvo = "Retour à Zuvo";
    public const string LinkRefusedTitle = "Lien de lancement refusé";
    public const string LinkRefusedHint = "Ce lien ne permet pas de lancer une partie. Relance-la depuis l'application Zuvo.";
    public const string NoInternetTitle = "Pas de connexion";
    public const string NoInternetHint = "Ton score t'attend. Vérifie ta connexion, puis réessaie.";
    public const string Retry = "Réessayer";
    public const string GiveUp = "Abandonner le score";
    public const string SendErrorTitle = "Score non envoyé";
    public const string SendErrorHint = "Zuvo n'a pas pu enregistrer ce score. Tu peux continuer à jouer.";
}
