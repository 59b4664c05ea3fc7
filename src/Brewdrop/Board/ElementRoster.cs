using System.Runtime.CompilerServices;
using Brewdrop.Common;
using Brewdrop.Engine.Core;

namespace Brewdrop.Board;

/// <summary>
/// The enabled elements of each scene, kept as they come and go, so a check made every frame walks them directly
/// instead of looking through every child of the board for its element.
/// </summary>
internal static class ElementRoster
{
    private static readonly ConditionalWeakTable<Scene, List<Element>> Scenes = [];

    /// <summary>The enabled elements of a scene, in no particular order.</summary>
    public static IReadOnlyList<Element> In(Scene scene) => Scenes.TryGetValue(scene, out var elements) ? elements : [];

    /// <summary>Adds an element that became enabled.</summary>
    public static void Join(Element element) => SlottedList.Add(Scenes.GetOrCreateValue(element.Scene), element);

    /// <summary>Takes out an element that is no longer enabled; the last one takes its place.</summary>
    public static void Leave(Element element)
    {
        if (Scenes.TryGetValue(element.Scene, out var elements))
        {
            SlottedList.Remove(elements, element);
        }
    }
}
