using Playroom.Engine.Audio;
using Playroom.Engine.Input;
using Playroom.Engine.Scene;
using Playroom.Game.Audio;
using Zumel.Setting;

namespace Playroom.Game.Tests.Settings;

/// <summary>What the grown-up hears: a click within 0.1 s of every kind of tap, never a clipped mix, no music, silence once the sound is off.</summary>
public sealed class OverlaySoundTests
{
    /// <summary>Steps the overlay while pulling its mix, as the desktop's sound output does, and keeps the loudest sample of each frame.</summary>
    sealed class Listener(OverlayScene overlay)
    {
        readonly float[] _frame = new float[2 * AudioMixer.DefaultSampleRate / 60];

        public float Loudest { get; private set; }

        /// <summary>The loudest sample over the next <paramref name="seconds"/>.</summary>
        public float Listen(float seconds)
        {
            var loudest = 0f;
            for (var i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            {
                overlay.Step();
                overlay.World.Audio.Render(_frame);
                foreach (var sample in _frame) loudest = MathF.Max(loudest, MathF.Abs(sample));
            }
            Loudest = MathF.Max(Loudest, loudest);
            return loudest;
        }

        /// <summary>Presses on <paramref name="target"/> and lifts; the loudest sample within 0.1 s of the press.</summary>
        public float Tap(Component target)
        {
            var point = OverlayScene.Centre(target);
            overlay.Host.Touch(InputState.PrimaryFingerId, TouchPhase.Began, overlay.ScreenOf(point));
            var heard = Listen(0.05f);
            overlay.Host.Touch(InputState.PrimaryFingerId, TouchPhase.Ended, overlay.ScreenOf(point));
            heard = MathF.Max(heard, Listen(0.05f));
            Listen(0.9f);
            return heard;
        }
    }

    const float Heard = 0.02f;

    [Fact]
    public void Every_kind_of_tap_clicks_within_0_1_s_the_mix_never_clips_and_nothing_plays_music()
    {
        using var overlay = new OverlayScene(before: w => w.Audio.AttachHost());
        var ears = new Listener(overlay);
        ears.Listen(0.6f);
        var heard = new Dictionary<string, float>();
        var gate = overlay.Gate;
        heard["wrong answer"] = ears.Tap(gate.ml_butAnswer.First(b => b._answer != gate._result));
        heard["right answer"] = ears.Tap(gate.ml_butAnswer.First(b => b._answer == gate._result));
        heard["switch"] = ears.Tap(overlay.Main.mc_butMusic!);
        heard["switch back"] = ears.Tap(overlay.Main.mc_butMusic!);
        heard["more games"] = ears.Tap(overlay.MainButton(EButtonType.MoreGame));
        heard["site"] = ears.Tap(overlay.MainButton(EButtonType.GoToSite));
        heard["language"] = ears.Tap(overlay.MainButton(EButtonType.Language));
        heard["a language"] = ears.Tap(overlay.Language.ml_buttonLanguageItems[2]);
        heard["language close"] = ears.Tap(overlay.Language.mh_objButExit!.GetComponent<Button>()!);
        heard["terms"] = ears.Tap(overlay.MainButton(EButtonType.Terms));
        heard["policy close"] = ears.Tap(overlay.Policy.mh_objButExit!.GetComponent<Button>()!);
        heard["exit"] = ears.Tap(overlay.MainButton(EButtonType.Exit));

        Assert.All(heard, pair => Assert.True(pair.Value > Heard, $"{pair.Key}: peak {pair.Value}"));
        // The mixer bends peaks above 0.75 softly towards 1; a mix that never nears 1 was never squashed.
        Assert.InRange(ears.Loudest, Heard, 0.95f);
        Assert.DoesNotContain(AudioController.Instance?.List_PlaySound ?? [], s => s.selfAudioType == PlaySoundClass.AUDIO_TYPE.music);
        Assert.Equal(0, overlay.Host.Log.ErrorCount);
    }

    [Fact]
    public void With_the_sound_switched_off_the_taps_are_silent_even_the_one_that_switches_it_on_and_then_they_click_again()
    {
        using var overlay = new OverlayScene(before: w => w.Audio.AttachHost());
        var ears = new Listener(overlay);
        overlay.PassGate();
        ears.Tap(overlay.Main.mc_butSound!);
        Assert.False(ZumelSetting.GetSound(overlay.World.Settings));

        Assert.True(ears.Tap(overlay.MainButton(EButtonType.Terms)) < 1e-4f);
        Assert.True(ears.Tap(overlay.Policy.mh_objButExit!.GetComponent<Button>()!) < 1e-4f);
        Assert.True(ears.Tap(overlay.Main.mc_butSound!) < 1e-4f);
        Assert.True(ears.Tap(overlay.Main.mc_butMusic!) > Heard);
    }
}
