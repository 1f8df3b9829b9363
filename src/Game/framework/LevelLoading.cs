using System.Collections;
using Playroom.Game.Input;

namespace Playroom.Game.Framework;

/// <summary>
/// The loading scene between two levels: it reveals itself, fills its bar with the mean of the
/// minimum display time and (when levels come from bundles) the download, and covers the screen
/// again each time the bar is full. The level manager, waiting for the cover, takes over from there.
/// </summary>
public class LevelLoading : GameMainClass
{
    public float _minWaitTime;
    public LevelLoading_Progress? _progress;

    protected LevelManager.INSTANTIATE_TYPE _defaultInstantiate;

    float _loadingProgress;
    float _waitTimerProgress;

    /// <summary>The fraction last shown on the bar.</summary>
    public float Fraction { get; private set; }

    public void InitLoading(LevelManager.INSTANTIATE_TYPE type) => _defaultInstantiate = type;

    public override void GameTouchInit()
    {
        SceneObject.SetActive(true);
        _loadingProgress = 0f;
        _waitTimerProgress = 0f;
        Fraction = 0f;
        _progress?.Init();
        base.GameTouchInit();
    }

    public override void OnSceneStart()
    {
        if (_minWaitTime <= 0f) _waitTimerProgress = 1f;
        else StartRoutine(OnWait_Timer(), nameof(OnWait_Timer));
        if (_defaultInstantiate == LevelManager.INSTANTIATE_TYPE.template) _loadingProgress = 1f;
    }

    /// <summary>Covered again: only touches go off; the level manager goes on by itself.</summary>
    public override void OnCameraFadeIn_Complete()
    {
        if (TouchController.instance is { } touches) touches.IsWatchEnable = false;
    }

    public void OnLoading_Update(float t)
    {
        _loadingProgress = t;
        SetProgressUpdate();
    }

    public void OnLoading_Complete()
    {
        _loadingProgress = 1f;
        SetProgressUpdate();
    }

    /// <summary>The mean of the progresses that count; each time it is exactly 1 the scene starts covering itself again.</summary>
    public void SetProgressUpdate()
    {
        var sum = 0f;
        var count = 0;
        if (_minWaitTime > 0f)
        {
            sum += _waitTimerProgress;
            count++;
        }
        if (_defaultInstantiate == LevelManager.INSTANTIATE_TYPE.bundleAssets)
        {
            sum += _loadingProgress;
            count++;
        }
        var fraction = count == 0 ? 1f : sum / count;
        Fraction = fraction;
        _progress?.OnProgressUpdate(fraction);
        if (fraction == 1f) SetLevelNext();
    }

    IEnumerator OnWait_Timer()
    {
        var elapsed = 0f;
        while (elapsed < _minWaitTime)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            _waitTimerProgress = Math.Clamp(elapsed / _minWaitTime, 0f, 1f);
            SetProgressUpdate();
        }
    }
}
