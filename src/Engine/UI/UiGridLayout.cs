using System.Numerics;

namespace FourFronts.Engine.UI;

/// <summary>
/// Places the active children of its object in a grid of equal cells, row by row from the top-left corner, in
/// child order (an inventory's slot panel). Children get a box if they have none; their own placement is replaced.
/// </summary>
public sealed class UiGridLayout : Component
{
    public Vector2 CellSize = new(100f);
    public Vector2 Spacing;
    /// <summary>Space kept free at the left and top edges.</summary>
    public Vector2 Padding;
    /// <summary>Cells per row; 0 fits as many as the width allows (at least one).</summary>
    public int Columns;

    internal void Arrange(Vector2 frameSize)
    {
        var step = CellSize + Spacing;
        var columns = Columns > 0 ? Columns
            : Math.Max(1, step.X > 0 ? (int)((frameSize.X - Padding.X + Spacing.X) / step.X) : 1);
        var index = 0;
        var kids = Owner.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            var box = UiLayout.Find<RectBox>(child) ?? child.AddComponent<RectBox>();
            var cell = new Vector2(index % columns, index / columns);
            box.Arrange(new Vector2(0, 1), new Vector2(Padding.X + cell.X * step.X, -(Padding.Y + cell.Y * step.Y)), CellSize);
            index++;
        }
    }
}
