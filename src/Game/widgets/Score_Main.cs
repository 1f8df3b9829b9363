using System.Collections;
using Playroom.Engine.Scene;

namespace Playroom.Game.Widgets;

/// <summary>
/// An arcade game's scoreboard: named number fields and the countdown of the "time" field, one
/// second at a time in game time, wobbling through its last nine seconds.
/// <code>
/// score.OnScore_PlayComplete = OnTimeUp;   // once, in the frame after "time" reaches 0
/// score.Init();                            // "time" = _playTime
/// score.Play();                            // when play begins
/// score.Change("score", 1, true);          // a point, with a wobble
/// score.Change("time", 5, true);           // a bonus, unless the time has run out
/// popup.SetScore(score.Get("score"));
/// </code>
/// </summary>
public sealed class Score_Main : Component
{
    public delegate void actionScore();

    public const string ScoreKey = "score";
    public const string TimeKey = "time";

    /// <summary>From here down the countdown wobbles at every second.</summary>
    public const int HurryFrom = 9;

    public actionScore? OnScore_PlayComplete;
    public int _playTime = 60;
    public List<Score_Field> _fields = [];

    public void Init()
    {
        Set(TimeKey, _playTime, false);
        foreach (var field in _fields) field.Init();
    }

    /// <summary>Starts the countdown of the "time" field (again from where it is, if it runs).</summary>
    public void Play()
    {
        StopRoutine(nameof(OnCountdown));
        StartRoutine(OnCountdown(), nameof(OnCountdown));
    }

    public Score_Field? GetField(string key)
    {
        foreach (var field in _fields)
        {
            if (field._key == key) return field;
        }
        return null;
    }

    /// <summary>The field's value, or −1 without such a field.</summary>
    public int Get(string key) => GetField(key)?.CurValue ?? -1;

    public void Set(string key, int val, bool isAnim)
    {
        if (GetField(key) is not { } field) return;
        field.Set(val);
        if (isAnim) field.Anim();
    }

    /// <summary>Adds <paramref name="val"/>; time cannot be added once it has run out.</summary>
    public void Change(string key, int val, bool isAnim)
    {
        if (GetField(key) is not { } field) return;
        if (key == TimeKey && val > 0 && field.CurValue == 0) return;
        field.Set(field.CurValue + val);
        if (isAnim) field.Anim();
    }

    public void Add(string key, bool isAnim) => Change(key, 1, isAnim);

    IEnumerator OnCountdown()
    {
        // Without a "time" field there is nothing to count down.
        if (GetField(TimeKey) is not { } time) yield break;
        var accumulated = 0f;
        while (true)
        {
            if (time.CurValue <= 0)
            {
                OnScore_PlayComplete?.Invoke();
                yield break;
            }
            accumulated += Time.DeltaTime;
            var seconds = 0;
            while (accumulated > 1f)
            {
                accumulated -= 1f;
                seconds++;
            }
            if (seconds > 0)
            {
                time.Set(Math.Max(0, time.CurValue - seconds));
                if (time.CurValue <= HurryFrom) time.Anim();
            }
            yield return null;
        }
    }
}
