namespace Playroom.Desktop.Ads;

/// <summary>
/// The grown-ups' question, the same kind the settings overlay asks: a multiplication of two factors
/// 1 … 9 with four different answers from 0 … 99, one of them right, on a random button. Easy for a
/// grown-up, out of reach for a small child.
/// </summary>
internal sealed record GrownUpsQuestion(int A, int B, int[] Answers)
{
    public const int AnswerCount = 4;
    const int LargestWrongAnswer = 99;

    public int Right => A * B;

    public static GrownUpsQuestion Draw(Random random)
    {
        var a = random.Next(1, 10);
        var b = random.Next(1, 10);
        var candidates = new List<int>(AnswerCount) { a * b };
        while (candidates.Count < AnswerCount)
        {
            var wrong = random.Next(0, LargestWrongAnswer + 1);
            if (!candidates.Contains(wrong)) candidates.Add(wrong);
        }
        var answers = new int[AnswerCount];
        for (var i = 0; i < AnswerCount; i++)
        {
            var pick = random.Next(candidates.Count);
            answers[i] = candidates[pick];
            candidates.RemoveAt(pick);
        }
        return new GrownUpsQuestion(a, b, answers);
    }
}
