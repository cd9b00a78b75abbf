/*
 * Buckets patches by the squares their bounds touch, so that a search reads nearby patches instead
 * of the whole array. The constructor fills flat arrays, one run of patch indices per square,
 * which stay unchanged afterwards. Near turns a box into a block of squares, and Candidates walks
 * that block row by row, yielding indices into the array given to the constructor.
 */
namespace Vistoran.Platform.Navigation;

/// <summary>The patches filed, in plan, by the squares of a grid that their bounds overlap.</summary>
internal sealed class PatchGrid
{
    // Units along a square's side: a query near a point reads a few squares and only the patches in them.
    private const float Spacing = 2f;

    private readonly Vector2 _origin;
    private readonly int _columns, _rows;
    /// <summary>
    /// Square s, which is row * _columns + column, owns the entries from _firstEntry[s] up to but
    /// excluding _firstEntry[s + 1].
    /// </summary>
    private readonly int[] _firstEntry, _entries;
    private readonly Squares[] _squaresOf;

    public PatchGrid(Patch[] patches)
    {
        Bounds[] bounds = [.. patches.Select(patch => patch.Bounds)];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Bounds box in bounds)
        {
            (min, max) = (Vector2.Min(min, Place.InPlan(box.Min)), Vector2.Max(max, Place.InPlan(box.Max)));
        }

        _origin = min;
        // The extra one gives the far edge a square: an extent of 4 makes 3 columns, the edge
        // itself falling in column 2. SquaresUnder reads these counts, so they are set before it
        // runs.
        _columns = bounds.Length == 0 ? 0 : (int)((max.X - min.X) / Spacing) + 1;
        _rows = bounds.Length == 0 ? 0 : (int)((max.Y - min.Y) / Spacing) + 1;
        _squaresOf = [.. bounds.Select(SquaresUnder)];
        _firstEntry = new int[_columns * _rows + 1];
        foreach (Squares squares in _squaresOf)
        {
            // Counting one slot late lets the running sum below leave each square's start in its
            // own slot: counts 2, 0, 3 become 0, 2, 2, 5.
            squares.ForEach(_columns, square => _firstEntry[square + 1]++);
        }

        for (int square = 1; square < _firstEntry.Length; square++)
        {
            _firstEntry[square] += _firstEntry[square - 1];
        }

        _entries = new int[_firstEntry[^1]];
        int[] next = [.. _firstEntry];
        for (int patch = 0; patch < _squaresOf.Length; patch++)
        {
            _squaresOf[patch].ForEach(_columns, square => _entries[next[square]++] = patch);
        }
    }

    /// <summary>Each patch filed under a square that the box overlaps in plan, once.</summary>
    public Candidates Near(Bounds within) => new(this, _columns == 0 ? default : SquaresUnder(within));

    private Squares SquaresUnder(Bounds box) => new(
        Square(box.Min.X - _origin.X, _columns), Square(box.Max.X - _origin.X, _columns),
        Square(box.Min.Z - _origin.Y, _rows), Square(box.Max.Z - _origin.Y, _rows));

    /// <summary>
    /// Clamping before the cast keeps far-off offsets from overflowing: 5 gives 2, -1 gives 0. A
    /// box outside the grid thus still meets the patches at its edge. Clamp throws if the count is
    /// 0.
    /// </summary>
    private static int Square(float offset, int count) => (int)Math.Clamp(MathF.Floor(offset / Spacing), 0f, count - 1f);

    /// <summary>A block of squares, all bounds inclusive.</summary>
    internal readonly record struct Squares(int FirstColumn, int LastColumn, int FirstRow, int LastRow)
    {
        public void ForEach(int columns, Action<int> action)
        {
            for (int row = FirstRow; row <= LastRow; row++)
            {
                for (int column = FirstColumn; column <= LastColumn; column++)
                {
                    action(row * columns + column);
                }
            }
        }
    }

    public ref struct Candidates
    {
        private readonly PatchGrid _grid;
        private readonly Squares _squares;
        private int _column, _row, _entry, _end;

        /// <summary>
        /// Starts at the end of the row before the block with an empty run, so the first MoveNext
        /// wraps into the first square.
        /// </summary>
        internal Candidates(PatchGrid grid, Squares squares)
        {
            (_grid, _squares) = (grid, squares);
            (_column, _row) = (squares.LastColumn, squares.FirstRow - 1);
        }

        public int Current { get; private set; }

        public readonly Candidates GetEnumerator() => this;

        public bool MoveNext()
        {
            while (true)
            {
                while (_entry < _end)
                {
                    int patch = _grid._entries[_entry++];

                    // A patch under several of the squares counts in the first of them only.
                    Squares own = _grid._squaresOf[patch];
                    // A patch in columns 1 to 3 and a search of columns 2 to 5 first share column
                    // 2, so no record of patches already seen is needed.
                    if (Math.Max(own.FirstColumn, _squares.FirstColumn) == _column
                        && Math.Max(own.FirstRow, _squares.FirstRow) == _row)
                    {
                        Current = patch;
                        return true;
                    }
                }

                if (++_column > _squares.LastColumn)
                {
                    (_column, _row) = (_squares.FirstColumn, _row + 1);
                    if (_row > _squares.LastRow || _grid._columns == 0)
                    {
                        return false;
                    }
                }

                int square = _row * _grid._columns + _column;
                (_entry, _end) = (_grid._firstEntry[square], _grid._firstEntry[square + 1]);
            }
        }
    }
}
