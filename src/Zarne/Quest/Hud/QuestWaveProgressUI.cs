/*
 * Draws a quest's waves as a centred row of squares joined by lines and ending in a goal square.
 * Create makes the parents and the goal, which is kept and only moved; Initialize replaces the
 * squares and lines for a given wave count. Set then recolours the existing pieces for the current
 * wave, counted from 1, so Initialize has to come first.
 */
using Zarne.Engine.Core;

namespace Zarne.Quest.Hud;

/// <summary>The header's wave track: a square per wave before the last, lines between them and the goal square.</summary>
public sealed class QuestWaveProgressUI : MonoBehaviour
{
    public const float SquareSize = 26f, LineWidth = 22f;

    /// <summary>
    /// Filled and cleared together, one line per square; Set uses the same index for both.
    /// </summary>
    private readonly List<QuestWaveProgressPiece> squares = new(), lines = new();
    private QuestWaveProgressPiece goal = null!;
    private Transform squareParent = null!, lineParent = null!;

    public IReadOnlyList<QuestWaveProgressPiece> Squares => squares;
    public IReadOnlyList<QuestWaveProgressPiece> Lines => lines;
    public QuestWaveProgressPiece Goal => goal;

    public static QuestWaveProgressUI Create(Transform parent, float x, float y)
    {
        var go = new GameObject("WaveProgress", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new System.Numerics.Vector2(300, 40);
        go.RectTransform.AnchoredPosition = new System.Numerics.Vector2(x, y);
        var view = go.AddComponent<QuestWaveProgressUI>();
        view.lineParent = new GameObject("Lines", go.Transform, rectTransform: true).Transform;
        view.squareParent = new GameObject("Squares", go.Transform, rectTransform: true).Transform;
        view.goal = QuestWaveProgressPiece.Create(go.Transform, "GoalSquare", SquareSize, SquareSize, QuestWaveProgressPiece.Unachieve);
        return view;
    }

    /// <summary>
    /// Can be called again for another count, since the old pieces are destroyed before the lists
    /// are cleared.
    /// </summary>
    public void Initialize(int waveCount)
    {
        foreach (var piece in squares.Concat(lines)) Zarne.Engine.Core.GameObject.Destroy(piece.GameObject);
        squares.Clear();
        lines.Clear();
        // The last wave is the goal square, so it gets no square of its own; a count of 1, 0 or
        // less leaves just the goal, at the centre.
        int n = Math.Max(waveCount - 1, 0);
        // One step is 26 + 22 = 48. Four waves give n = 3 and left = -72: squares at -72, -24 and
        // 24, the goal at 72.
        float step = SquareSize + LineWidth, left = -n * step / 2f;
        for (int i = 0; i < n; i++)
        {
            var square = QuestWaveProgressPiece.Create(squareParent, "Square" + i, SquareSize, SquareSize, QuestWaveProgressPiece.Unachieve);
            square.RectTransform.AnchoredPosition = new System.Numerics.Vector2(left + i * step, 0);
            squares.Add(square);
            var line = QuestWaveProgressPiece.Create(lineParent, "Line" + i, LineWidth, 6, QuestWaveProgressPiece.LineAchieve);
            // Half a step further on, the line exactly fills the 22 wide gap between its square
            // and the next one or the goal.
            line.RectTransform.AnchoredPosition = new System.Numerics.Vector2(left + i * step + step / 2f, 0);
            lines.Add(line);
        }
        goal.RectTransform.AnchoredPosition = new System.Numerics.Vector2(left + n * step, 0);
        Set(1);
    }

    public void Set(int currentWave)
    {
        for (int i = 0; i < squares.Count; i++)
        {
            int wave = i + 1;
            // With four waves and currentWave 2, the first square is achieved, the second current
            // and the third unachieved.
            squares[i].SetSprite(wave < currentWave ? QuestWaveProgressPiece.Achieve : wave == currentWave
                ? QuestWaveProgressPiece.Current : QuestWaveProgressPiece.Unachieve);
            // the lines behind the current wave take the unachieved look, the opposite of the squares
            lines[i].SetSprite(wave < currentWave ? QuestWaveProgressPiece.LineUnachieve : QuestWaveProgressPiece.LineAchieve);
        }
        // True once every square is passed: at wave 4 of 4, or straight from Initialize when the
        // run has a single wave.
        if (currentWave > squares.Count) goal.SetSprite(QuestWaveProgressPiece.Goal);
    }
}
