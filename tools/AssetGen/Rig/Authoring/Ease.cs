namespace Playroom.AssetGen.Rig.Authoring;

public enum EaseKind
{
    Linear,
    Stepped,
    Bezier,
}

/// <summary>
/// The shape of the way from one key to the next, in the skeleton format's terms: linear, stepped,
/// or a cubic Bézier like CSS cubic-bezier(). The named ones are the motion vocabulary's easings.
/// </summary>
public sealed record Ease(EaseKind Kind, float X1 = 0f, float Y1 = 0f, float X2 = 1f, float Y2 = 1f)
{
    public static Ease Linear { get; } = new(EaseKind.Linear);

    /// <summary>Holds the value, then jumps at the next key.</summary>
    public static Ease Stepped { get; } = new(EaseKind.Stepped);

    /// <summary>Slow out, slow in: swings and breaths.</summary>
    public static Ease Smooth { get; } = new(EaseKind.Bezier, 0.42f, 0f, 0.58f, 1f);

    /// <summary>Fast start, soft stop: moves that arrive.</summary>
    public static Ease Out { get; } = new(EaseKind.Bezier, 0.22f, 0.61f, 0.36f, 1f);

    /// <summary>Soft start, fast stop: falls and snaps.</summary>
    public static Ease In { get; } = new(EaseKind.Bezier, 0.55f, 0.06f, 0.68f, 0.19f);

    /// <summary>Goes a little past the target and settles back (ease-out-back).</summary>
    public static Ease Overshoot { get; } = new(EaseKind.Bezier, 0.34f, 1.56f, 0.64f, 1f);

    /// <summary>Pulls back a little before it goes (ease-in-back): anticipation within one key.</summary>
    public static Ease Anticipate { get; } = new(EaseKind.Bezier, 0.36f, 0f, 0.66f, -0.56f);
}
