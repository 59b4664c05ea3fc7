/*
 * Sets up the audio rig on a single object with freshly created effect records and steps one
 * frame, so a test receives a controller that has already started. Tests read levels with
 * Decibels, move time on with Run, and dispose the instance to unload the scene.
 */
using Brewdrop.Audio;
using Brewdrop.Audio.Sounds;
using Brewdrop.Board;
using Brewdrop.Content;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Storage;

namespace Brewdrop.Tests.Audio;

/// <summary>A scene that holds only the game's audio rig, built from the real content, with its first frame run.</summary>
internal sealed class AudioRigScene : IDisposable
{
    public AudioRigScene(int seed = 1, SettingsStore? settings = null)
    {
        Effects = EffectRecords.Create();
        Scene = new Scene(new SceneOptions { Seed = seed, Settings = settings });
        Audio = AudioRig.Build(Scene.CreateObject("Game"), Effects);
        Scene.Step(BoardWorld.Frame);
    }

    public Scene Scene { get; }

    public AudioController Audio { get; }

    public List<EffectData> Effects { get; }

    public float Decibels(string parameter)
    {
        // An unknown parameter name fails here instead of passing a meaningless level on to the
        // test.
        Assert.True(Audio.audioMixer!.GetFloat(parameter, out var decibels));
        return decibels;
    }

    public void Run(float seconds)
    {
        // Time passes in whole frames, rounded to the nearest, so it can differ from the request
        // by up to half a frame.
        var frames = (int)MathF.Round(seconds / BoardWorld.Frame);
        for (var i = 0; i < frames; i++)
        {
            Scene.Step(BoardWorld.Frame);
        }
    }

    public void Dispose() => Scene.Unload();
}
