/*
 * Builds the parental gate's scene objects and gives ViewParentControl the ones it changes at run
 * time. Everything hangs on the frame's body, so positions are relative to it and moving the body
 * carries the whole panel. The digits and answer numbers start empty; ViewParentControl.RND fills
 * them each time the gate is shown.
 */
using System.Numerics;
using Playroom.Engine.Rendering;
using Playroom.Engine.Scene;
using static Zumel.Setting.SettingsKit;

namespace Zumel.Setting;

/// <summary>
/// The parental gate's panel, centred on the screen once it has slid up: "For grown-ups", a hint,
/// the question in digits 79 px high (readable at arm's length) with the answer's place boxed, and
/// four answer tiles of 158 × 108 px in four calm colours, their numbers 50 px high. The close
/// button sits in the panel's top right corner.
/// </summary>
internal static class GateSetup
{
    /// <summary>
    /// Base of the gate's sorting orders, above the language panel's 200 and the main panel's
    /// single digits. The panel adds 1, boxes and tiles 2, text 3 and the close button 4.
    /// </summary>
    public const int Order = 300;
    public const float PanelWidth = 2.2f, PanelHeight = 1.56f;
    /// <summary>
    /// A step of 0.52 with tiles 0.44 wide leaves gaps of 0.08; four tiles span 2.0 of the panel's
    /// 2.2.
    /// </summary>
    public const float QuestionY = 0.12f, DigitSize = 0.22f, AnswerY = -0.42f, AnswerStep = 0.52f, AnswerSize = 0.14f;
    public static readonly Vector2 AnswerTile = new(0.44f, 0.3f);

    /// <summary>
    /// Indexed by answer, so it needs at least AnswerCount entries or Build throws.
    /// </summary>
    static readonly Color[] AnswerColours =
    [
        Color.FromBytes(0x4F, 0xA3, 0xE8), Color.FromBytes(0x3F, 0xB5, 0x8A), Color.FromBytes(0xF0, 0xA2, 0x3C), Color.FromBytes(0x8E, 0x7C, 0xE6),
    ];

    static readonly Color ResultBox = Color.FromBytes(0xE4, 0xEC, 0xF7);

    public static ViewParentControl Build(World world, SceneObject root)
    {
        var frame = SubViewFrame.Create(world, root, "ViewParentControl", bodyY: -1f, Order);
        var body = frame.Body;
        Sliced(world, body, "Panel", Panel, PanelBorder, new Vector3(0f, 0f, 0.1f), new Vector2(PanelWidth, PanelHeight), Order + 1);
        Label(world, body, "Title", "For grown-ups", new Vector3(0f, 0.6f, 0f), TitleSize, Ink, TextAlignment.MiddleCenter, Order + 3);
        Label(world, body, "Hint", "To open the settings, tap the answer:", new Vector3(0f, 0.45f, 0f), LabelSize, Hint, TextAlignment.MiddleCenter, Order + 3);

        // Only the two factors and the result are kept for the view; the signs between them never
        // change.
        var a = Digit(world, body, "CharA", -0.64f);
        Digit(world, body, "Times", -0.32f).Text = "×";
        var b = Digit(world, body, "CharB", 0f);
        Digit(world, body, "Equals", 0.32f).Text = "=";
        Sliced(world, body, "ResultBox", TilePicture, TileBorder, new Vector3(0.68f, QuestionY, 0f), new Vector2(0.4f, 0.32f), Order + 2, ResultBox);
        var result = Digit(world, body, "Result", 0.68f);

        var answers = new List<ButtonParentControl>();
        for (var i = 0; i < ViewParentControl.AnswerCount; i++)
        {
            // Centres the row on x = 0: four answers land at -0.78, -0.26, 0.26 and 0.78. Dividing
            // by 2f matters, as whole-number division would turn 1.5 into 1 and shift the row.
            var x = (i - (ViewParentControl.AnswerCount - 1) / 2f) * AnswerStep;
            var answer = TileButton<ButtonParentControl>(world, body, "Answer_" + i, EButtonType.Answer, new Vector3(x, AnswerY, -0.1f), AnswerTile, Order + 2, AnswerColours[i]);
            answer.m_text = Label(world, answer.SceneObject, "Number", "", new Vector3(0f, 0f, -0.01f), AnswerSize, Color.White, TextAlignment.MiddleCenter, Order + 3);
            answers.Add(answer);
        }

        // Inset 0.13 from the panel's top right corner, at x 0.97 and y 0.65.
        var exit = CloseButton(world, body, new Vector3(PanelWidth / 2f - 0.13f, PanelHeight / 2f - 0.13f, -0.2f), Order + 4);
        return frame.Attach(new ViewParentControl
        {
            mh_transBodyF = body.Transform,
            m_widthBodyF = PanelWidth,
            ml_butAnswer = answers,
            m_textChar_A = a,
            m_textChar_B = b,
            m_textResult = result,
        }, exit);
    }

    /// <summary>
    /// One character of the question row, returned so that the caller can set its text or keep it.
    /// </summary>
    static TextLabel Digit(World world, SceneObject body, string name, float x) =>
        Label(world, body, name, "", new Vector3(x, QuestionY, -0.01f), DigitSize, Ink, TextAlignment.MiddleCenter, Order + 3);
}
