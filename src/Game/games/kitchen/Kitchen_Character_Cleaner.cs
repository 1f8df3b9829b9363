using System.Collections;
using System.Numerics;
using Playroom.Engine.Physics;
using Playroom.Engine.Routines;
using Playroom.Engine.Scene;

namespace Playroom.Game.Games.Kitchen;

/// <summary>
/// The face area the napkin wipes. It rides on the head bone. While a napkin's wiping spot is
/// inside it, a timer runs; each full second of contact takes one level of dirt off. Leaving the
/// face pauses the timer, keeping the time so far; letting go of the napkin clears it.
/// </summary>
public sealed class Kitchen_Character_Cleaner : Component
{
    public delegate void actionCleaner();

    const string WipeRoutine = nameof(OnDirtyClean_Delay);
    const float SecondsPerLevel = 1f;

    public actionCleaner? OnCleaner_CleanStart;
    public actionCleaner? OnCleaner_CleanStop;
    public actionCleaner? OnCleaner_DirtyRemove;
    public BoxCollider? _boxCollider;

    bool _isCleanerStart;
    bool _isDirtyClean;
    float _cleanerProgress;

    /// <summary>A napkin is held.</summary>
    public bool IsCleanerStart => _isCleanerStart;

    /// <summary>The wipe timer is running.</summary>
    public bool IsDirtyClean => _isDirtyClean;

    public float CleanerProgress => _cleanerProgress;

    /// <summary>Hangs the face box on <paramref name="parent"/> (the head), at its origin.</summary>
    public void Init(SceneObject? parent)
    {
        if (parent is null) return;
        SceneObject.SetParent(parent);
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>True when a napkin is picked up (the first of several starts cleaning), false when it is let go.</summary>
    public void SetClean(bool flag)
    {
        if (flag)
        {
            if (_isCleanerStart) return;
            _cleanerProgress = 0f;
            _isCleanerStart = true;
            OnCleaner_CleanStart?.Invoke();
            return;
        }
        StopRoutine(WipeRoutine);
        _isDirtyClean = false;
        if (!_isCleanerStart) return;
        _cleanerProgress = 0f;
        _isCleanerStart = false;
        OnCleaner_CleanStop?.Invoke();
    }

    /// <summary>Whether a wiping spot at <paramref name="worldPos"/> touches the face.</summary>
    public bool CheckClean(Vector3 worldPos) =>
        _boxCollider is { Enabled: true } box && box.WorldBounds.Contains(new Vector2(worldPos.X, worldPos.Y));

    /// <summary>Starts or pauses the wipe timer as the spot enters or leaves the face, while a napkin is held.</summary>
    public void DirtyClean(bool flag)
    {
        if (!_isCleanerStart || flag == _isDirtyClean) return;
        _isDirtyClean = flag;
        if (flag) StartRoutine(OnDirtyClean_Delay(), WipeRoutine);
        else StopRoutine(WipeRoutine);
    }

    IEnumerator OnDirtyClean_Delay()
    {
        while (_cleanerProgress < SecondsPerLevel)
        {
            _cleanerProgress += Time.DeltaTime;
            yield return null;
        }
        _cleanerProgress = 0f;
        _isDirtyClean = false;
        OnCleaner_DirtyRemove?.Invoke();
    }
}
