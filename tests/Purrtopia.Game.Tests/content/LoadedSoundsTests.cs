/*
 * Loads the game's Main scene twice through LoadBoard, once with a device that reports itself
 * inaudible and once with a recording one, and compares which clips each load has made. Both loads
 * use the same options, so the device is the only input that differs.
 */
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Tests.Content;

public sealed class LoadedSoundsTests
{
    private static readonly string[] OneShotsAndBoardTune =
        ["Audio/Income", "Audio/buy", "Audio/unlock", "Audio/upgrade", "Audio/miao", "Audio/gift", "Audio/coin", "Audio/click", "Audio/merge", "Audio/1"];

    // The game's sounds are made once for the process, so the silent window loads first: nothing may be made before it.
    [Fact]
    public void A_window_with_no_audio_device_makes_no_sound_while_loading_and_one_with_a_device_makes_the_board_s()
    {
        var silent = LoadBoard(new SilentDevice());
        Assert.All(OneShotsAndBoardTune.Append("Audio/2"), path => Assert.False(silent.Load<AudioClip>(path)!.IsMade, path));

        var audible = LoadBoard(new RecordingAudioDevice());
        Assert.All(OneShotsAndBoardTune, path => Assert.True(audible.Load<AudioClip>(path)!.IsMade, path));
        // Audio/2 is not in the shared list because even the load with a device leaves it unmade.
        Assert.False(audible.Load<AudioClip>("Audio/2")!.IsMade);
    }

    /// <summary>
    /// Steps a new runtime until Main is the active scene and returns its resources, where the
    /// clips can be inspected.
    /// </summary>
    private static ResourceRegistry LoadBoard(IAudioDevice audio)
    {
        var runtime = new Runtime(7, audio);
        PurrtopiaGame.Configure(runtime, new MemoryPreferenceStore(), new GameOptions { Now = GameHarness.DefaultStart, Headless = false });
        // A window's load runs on another thread; the guard only stops a hung load from hanging the run.
        var guard = System.Diagnostics.Stopwatch.StartNew();
        while (runtime.Scenes.ActiveScene.Name != "Main" && guard.Elapsed < TimeSpan.FromMinutes(2))
        {
            runtime.Step(GameHarness.FrameTime);
            // The pause gives the loading thread time to run between frames.
            Thread.Sleep(1);
        }

        // A load that ran into the time limit fails here, before the clip checks can give a
        // misleading result.
        Assert.Equal("Main", runtime.Scenes.ActiveScene.Name);
        return runtime.Resources;
    }

    private sealed class SilentDevice : IAudioDevice
    {
        private readonly RecordingAudioDevice recorder = new();

        public bool IsAudible => false;

        public IMusicSource MusicSource => recorder.MusicSource;

        public void PlayOneShot(AudioClip clip, Vector3 position, float volume = 1f) => recorder.PlayOneShot(clip, position, volume);
    }
}
