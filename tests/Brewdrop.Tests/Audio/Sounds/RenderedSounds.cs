using Brewdrop.Audio.Sounds;

namespace Brewdrop.Tests.Audio.Sounds;

/// <summary>One set of the game's sounds made on the test's own thread, every clip loaded, shared by the tests that measure them.</summary>
internal static class RenderedSounds
{
    public static GameSounds All { get; } = GameSounds.Render();
}
