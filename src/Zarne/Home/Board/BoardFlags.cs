using System.Collections;

namespace Zarne.Home.Board;

/// <summary>The 50 flags of one sheet, square N at index N − 1: bits 0 to 24 of each progress word, the rest ignored.</summary>
public sealed class BoardFlags
{
    public BoardFlags() : this(0, 0)
    {
    }

    public BoardFlags(int progress_1, int progress_2)
    {
        BitArray = new BitArray(BoardConstants.BOARD_MAX_COUNT);
        for (int i = 0; i < BoardConstants.BOARD_SEPARATE_FLAG_COUNT; i++)
        {
            BitArray[i] = (progress_1 >> i & 1) != 0;
            BitArray[BoardConstants.BOARD_SEPARATE_FLAG_COUNT + i] = (progress_2 >> i & 1) != 0;
        }
    }

    public BitArray BitArray { get; }

    /// <exception cref="ArgumentOutOfRangeException">the index is outside 0 to 49</exception>
    public bool IsOpen(int index) => BitArray[index];

    public void Set(int index, bool value) => BitArray[index] = value;

    public int OpenCount
    {
        get
        {
            int count = 0;
            foreach (bool flag in BitArray) if (flag) count++;
            return count;
        }
    }

    /// <summary>The percentage of the 50 squares open, rounded down.</summary>
    public static int ReleaseRate(int openCount) => (int)MathF.Floor(openCount / (float)BoardConstants.BOARD_MAX_COUNT * 100f);
}
