using System.Numerics;
using Playroom.Engine.Geometry;
using Playroom.Engine.Rendering;

namespace Playroom.Desktop.Ads;

/// <summary>One button of a dialog: its words and the answer it gives.</summary>
internal readonly record struct DialogChoice(string Label, int Answer);

/// <summary>
/// A modal question of the plugin's: a panel with the question, optionally five stars to rate with,
/// a row of buttons and optionally a close button in the corner. It answers once, with the tapped
/// button's answer, a rating's answer, or the escape answer for the close and back buttons, and then goes.
/// </summary>
internal sealed class DialogView(string question, DialogChoice[] choices, bool hasStars, Action<int> answered, bool hasClose = false) : AdView
{
    public const int Yes = 0;
    public const int No = 1;
    public const int Later = 2;
    public const int Escape = 3;

    /// <summary>The corner button that answers <see cref="Escape"/>.</summary>
    public const int CloseButton = 9;

    /// <summary>Ratings from this many stars up count as liking the game.</summary>
    public const int LikingStars = 4;

    const int FirstStar = 1;
    const int FirstChoice = 10;
    const float StarSize = 72f;
    const float CloseSize = 64f;
    static readonly Color ButtonColour = Color.FromBytes(0x3F, 0x7C, 0xD6);

    readonly Rect[] _choiceRects = new Rect[choices.Length];
    Rect _screen;
    Rect _stars;
    Rect _question;
    Rect _close;
    bool _isAnswered;

    public override bool IsModal => true;

    public bool HasStars => hasStars;

    public override void Layout(Vector2 size)
    {
        _screen = new Rect(0f, 0f, size.X, size.Y);
        var panel = new Vector2(MathF.Min(640f, size.X - 40f), hasStars ? 360f : 280f);
        Bounds = Rect.FromCenter(size * 0.5f, panel);
        _close = new Rect(Bounds.XMax - CloseSize - 12f, Bounds.YMax - CloseSize - 12f, CloseSize, CloseSize);
        // Kept clear of the close button on both sides, so the question stays in the middle.
        var questionInset = hasClose ? CloseSize + 24f : 24f;
        _question = new Rect(Bounds.X + questionInset, Bounds.YMax - 110f, Bounds.Width - 2f * questionInset, 80f);
        _stars = Rect.FromCenter(new Vector2(Bounds.Center.X, Bounds.Y + 175f), new Vector2(StarSize * 5f, StarSize));
        var width = MathF.Min(200f, (Bounds.Width - 48f - (choices.Length - 1) * 16f) / Math.Max(1, choices.Length));
        var row = choices.Length * width + (choices.Length - 1) * 16f;
        for (var i = 0; i < choices.Length; i++) _choiceRects[i] = new Rect(Bounds.Center.X - row * 0.5f + i * (width + 16f), Bounds.Y + 28f, width, 72f);
    }

    public override void Draw(AdsPainter painter)
    {
        painter.Fill(_screen, AdsPainter.Backdrop.WithAlpha(0.6f));
        painter.Panel(Bounds, CreativeArt.Paper);
        painter.Text(question, _question, 36f, AdsPainter.InkColour, TextAlignment.MiddleCenter);
        if (hasStars) painter.Stars(_stars, 0);
        for (var i = 0; i < choices.Length; i++)
        {
            painter.Panel(_choiceRects[i], ButtonColour);
            painter.Text(choices[i].Label, _choiceRects[i], 30f, Color.White, TextAlignment.MiddleCenter);
        }
        if (hasClose) painter.CloseButton(_close);
    }

    public override int ButtonAt(Vector2 point)
    {
        if (hasClose && _close.Contains(point)) return CloseButton;
        for (var i = 0; i < choices.Length; i++)
        {
            if (_choiceRects[i].Contains(point)) return FirstChoice + i;
        }
        if (hasStars && _stars.Contains(point)) return FirstStar + Math.Clamp((int)((point.X - _stars.X) / StarSize), 0, 4);
        return NoButton;
    }

    public override void Press(int button)
    {
        if (button >= FirstChoice && button < FirstChoice + choices.Length) Answer(choices[button - FirstChoice].Answer);
        else if (hasStars && button >= FirstStar && button < FirstStar + 5) Answer(button - FirstStar + 1 >= LikingStars ? Yes : No);
        else if (hasClose && button == CloseButton) Answer(Escape);
    }

    /// <summary>The button for <paramref name="stars"/> stars (1 … 5).</summary>
    public static int StarButton(int stars) => FirstStar + stars - 1;

    /// <summary>The button of the choice that answers <paramref name="answer"/>, or <see cref="AdView.NoButton"/>.</summary>
    public int ChoiceButton(int answer) => Array.FindIndex(choices, c => c.Answer == answer) is var i and >= 0 ? FirstChoice + i : NoButton;

    public override void Back() => Answer(Escape);

    void Answer(int answer)
    {
        if (_isAnswered) return;
        _isAnswered = true;
        answered(answer);
    }
}
