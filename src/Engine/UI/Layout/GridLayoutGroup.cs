/*
 * Computes how many columns and rows a set of equal cells needs, reports the resulting size, then
 * positions the children. The horizontal input step must come first, since its base call refills
 * rectChildren, which the later steps read. Setting the layout also runs in two steps: the
 * horizontal one fixes anchors and cell sizes, and the vertical one works out positions on both
 * axes. Property changes go through SetProperty, which requests a rebuild only for a new value.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Places children in cells of one size, row by row (or column by column) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    GridCorner startCornerValue;
    GridAxis startAxisValue;
    Vector2 cellSizeValue = new(100f);
    Vector2 spacingValue;
    GridConstraint constraintValue;
    int constraintCountValue = 2;

    public GridCorner startCorner
    {
        get => startCornerValue;
        set => SetProperty(ref startCornerValue, value);
    }

    public GridAxis startAxis
    {
        get => startAxisValue;
        set => SetProperty(ref startAxisValue, value);
    }

    public Vector2 cellSize
    {
        get => cellSizeValue;
        set => SetProperty(ref cellSizeValue, value);
    }

    public Vector2 spacing
    {
        get => spacingValue;
        set => SetProperty(ref spacingValue, value);
    }

    public GridConstraint constraint
    {
        get => constraintValue;
        set => SetProperty(ref constraintValue, value);
    }

    public int constraintCount
    {
        get => constraintCountValue;
        // At least 1, because the count is used as a divisor when columns or rows are worked out.
        set => SetProperty(ref constraintCountValue, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = rectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraintValue)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCountValue;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up to whole columns: 7 children in 2 rows need 4. The small subtraction
                // keeps an exact division such as 6 / 2 from being pushed up to the next number by
                // float error.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)constraintCountValue - 0.001f);
                break;
            default:
                // Without a constraint the grid can shrink to one column but prefers a roughly
                // square shape: 10 children give 4 columns.
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // Each column is counted with a gap and the last gap is taken off: 3 columns of 100 with
        // spacing 10 ask for 320 plus padding. The -1 means no opinion on flexible size.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSizeValue.X + spacingValue.X) * minColumns - spacingValue.X,
            padding.horizontal + (cellSizeValue.X + spacingValue.X) * preferredColumns - spacingValue.X,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = rectChildren.Count;
        int minRows;
        switch (constraintValue)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)constraintCountValue - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = constraintCountValue;
                break;
            default:
                // The row count depends on the width the rectangle has now, so the horizontal
                // layout must be applied before this runs. A width of 320 without padding, with
                // cells of 100 and spacing 10, holds 330 / 110 = 3 columns, so 7 children need 3
                // rows.
                var width = rectTransform.rect.width;
                var columns = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacingValue.X + 0.001f) / (cellSizeValue.X + spacingValue.X)));
                minRows = (int)MathF.Ceiling(count / (float)columns);
                break;
        }
        var space = padding.vertical + (cellSizeValue.Y + spacingValue.Y) * minRows - spacingValue.Y;
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    void SetCellsAlongAxis(int axis)
    {
        var children = rectChildren;
        var count = children.Count;
        // The horizontal pass only sizes the cells; the vertical one places them.
        if (axis == 0)
        {
            // Both anchors sit on one point, the parent's top left, so sizeDelta is the cell's
            // full size and does not vary with the parent.
            foreach (var child in children)
            {
                child.anchorMin = new Vector2(0f, 1f);
                child.anchorMax = new Vector2(0f, 1f);
                child.sizeDelta = cellSizeValue;
            }
            return;
        }

        var size = rectTransform.rect.size;
        int cellsX, cellsY;
        if (constraintValue == GridConstraint.FixedColumnCount)
        {
            cellsX = constraintCountValue;
            // Integer division rounded up: 7 children in 3 columns give 2 full rows and one more
            // for the remainder.
            cellsY = count > cellsX ? count / cellsX + (count % cellsX > 0 ? 1 : 0) : 1;
        }
        else if (constraintValue == GridConstraint.FixedRowCount)
        {
            cellsY = constraintCountValue;
            cellsX = count > cellsY ? count / cellsY + (count % cellsY > 0 ? 1 : 0) : 1;
        }
        else
        {
            cellsX = CellsThatFit(size.X - padding.horizontal, cellSizeValue.X, spacingValue.X);
            cellsY = CellsThatFit(size.Y - padding.vertical, cellSizeValue.Y, spacingValue.Y);
        }

        // The corner's number is split in two: the remainder says whether columns are mirrored,
        // the quotient whether rows are. A value of 3 mirrors both.
        var cornerX = (int)startCornerValue % 2;
        var cornerY = (int)startCornerValue / 2;
        int perMainAxis, actualX, actualY;
        if (startAxisValue == GridAxis.Horizontal)
        {
            // perMainAxis is how many children go in a line before the next begins. The actual
            // counts are cut down to what the children can occupy, so that alignment and mirroring
            // ignore empty lines: 2 children in a row with room for 5 give actualX = 2.
            perMainAxis = cellsX;
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMainAxis)));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellsX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)perMainAxis)));
        }
        var required = new Vector2(
            actualX * cellSizeValue.X + (actualX - 1) * spacingValue.X,
            actualY * cellSizeValue.Y + (actualY - 1) * spacingValue.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (startAxisValue == GridAxis.Horizontal)
            {
                // With 3 per line, the child at index 4 lands in column 1 of row 1.
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }
            // Mirroring counts from the far side of the occupied block: with 3 columns, column 0
            // becomes 2.
            if (cornerX == 1)
                x = actualX - 1 - x;
            if (cornerY == 1)
                y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, start.X + (cellSizeValue.X + spacingValue.X) * x, cellSizeValue.X);
            SetChildAlongAxis(children[i], 1, start.Y + (cellSizeValue.Y + spacingValue.Y) * y, cellSizeValue.Y);
        }
    }

    /// <summary>
    /// A cell and gap that add up to zero or less would make the division meaningless, so the count
    /// is unlimited and the caller clamps it to the children. Otherwise the result is at least 1,
    /// which keeps it usable as a divisor.
    /// </summary>
    static int CellsThatFit(float space, float cell, float gap) =>
        cell + gap <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((space + gap + 0.001f) / (cell + gap)));
}
