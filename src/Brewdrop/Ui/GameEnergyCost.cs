using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Ui;

/// <summary>One place that shows what a game costs: the object shown or hidden, and the text with the number.</summary>
public sealed class GameEnergyCost
{
    public GameObject? costContainer;
    public UiText? costValue;
}
