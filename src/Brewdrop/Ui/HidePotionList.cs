using System.Globalization;
using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Engine.Core;

namespace Brewdrop.Ui;

/// <summary>
/// The potion list of the menu: a cover hides every kind the player has never produced, and what was
/// produced is remembered across runs under "PotionDiscovered" and the kind's index. A kind dropped into
/// play counts as produced too, so the smallest kinds, which no merge makes, are found as well.
/// </summary>
public sealed class HidePotionList : Component
{
    public const string DiscoveredKey = "PotionDiscovered";

    public GameObject[] potionCovers = [];
    public List<int> discoveredKinds = [];
    public int kindCount;

    /// <summary>The dropper whose kinds the list shows.</summary>
    public ElementHolder? holder;

    /// <inheritdoc/>
    protected override void Start()
    {
        var settings = Scene.Settings;
        kindCount = holder?.KindCount() ?? 0;
        for (var i = 0; i < kindCount; i++)
        {
            var key = KeyOf(i);
            if (settings.HasKey(key))
            {
                discoveredKinds.Add(settings.GetInt(key));
            }
            else
            {
                discoveredKinds.Add(0);
                settings.SetInt(key, 0);
            }

            ShowCover(i, discoveredKinds[i] == 0);
        }

        settings.Save();
        Scene.Events.Listen(this, (in PotionsMerged merge) => OnPotionMerged(merge.Effect, merge.Produced));
        Scene.Events.Listen(this, (in ElementDropped drop) => OnPotionDropped(drop.Element));
    }

    /// <summary>Marks the produced kind as discovered the first time it is produced.</summary>
    public void OnPotionMerged(EffectData effect, ElementData? nextKind) => Discover(holder?.IndexOfKind(nextKind) ?? -1);

    /// <summary>Marks the kind of a potion dropped into play as discovered the first time one is dropped.</summary>
    public void OnPotionDropped(Element element)
    {
        ArgumentNullException.ThrowIfNull(element);
        Discover(element.GetKindIndex());
    }

    private void Discover(int kind)
    {
        if (kind < 0 || kind >= discoveredKinds.Count)
        {
            return;
        }

        var settings = Scene.Settings;
        var key = KeyOf(kind);
        if (settings.GetInt(key) != 0)
        {
            return;
        }

        discoveredKinds[kind] = 1;
        ShowCover(kind, false);
        settings.SetInt(key, 1);
        settings.Save();
    }

    private static string KeyOf(int kind) => DiscoveredKey + kind.ToString(CultureInfo.InvariantCulture);

    private void ShowCover(int kind, bool show)
    {
        if (kind < potionCovers.Length)
        {
            potionCovers[kind].SetActive(show);
        }
    }
}
