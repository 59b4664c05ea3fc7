namespace Brewdrop.Common;

/// <summary>An item that keeps its own index in the one unordered list it can be in, so it leaves that list at once.</summary>
internal interface ISlotted
{
    /// <summary>Its index in the list; −1 while it is in none.</summary>
    int Slot { get; set; }
}
