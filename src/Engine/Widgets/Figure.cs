/*
 * Setting Src loads a figure file, builds its tree of nodes under a single rig node and hands its
 * states to an animator. AddParts walks the file: each joint becomes an empty node at its pivot,
 * nested as in the file, and the shapes beside it become Piece leaves that each paint one sprite.
 * Flow only scales the rig to the box, so the parts keep the file's own units. The pieces read
 * their tint and look version from the figure.
 */
namespace Fivefold.Engine;

/// <summary>A jointed drawing that fills its box. Each joint is a named descendant that an animator can move.</summary>
public sealed class Figure : Node
{
    private Node? rig;
    private FigureFile? file;

    /// <summary>The drawing's name: "Prefabs/Hero/Hero_1". Changing it replaces the joints and the animator's states.</summary>
    public string Src
    {
        get => file?.Name ?? "";
        set
        {
            if (Src == value) return;

            // Fetched before the old rig goes, so if this throws, the old drawing stays whole.
            file = World.Content.Figure(value);
            rig?.Destroy();
            rig = new Node { Float = true, Layer = -1, Size = file.Size };
            AddParts(rig, file.Parts, file.Centre);
            Attach(rig);
            if (file.States is not { } states) return;

            if (TryGet<Animator>() is { } animator) animator.Load(states);
            else AddComponent(new Animator(states));
        }
    }

    /// <summary>Multiplies the drawing's colours.</summary>
    public Color Tint { get; set => ChangeLook(ref field, value); } = Color.White;

    public Animator Animator => Get<Animator>();

    internal override bool FillsWidth => false;

    internal override bool FillsHeight => false;

    /// <summary>
    /// A set width wins over a set height, and with neither the drawing keeps its own size. A 200
    /// by 400 drawing with a width of 100 is halved to 100 by 200.
    /// </summary>
    private protected override Vector2 MeasureContent(float room) =>
        file is null ? Vector2.Zero : file.Size * ((Width.Units / file.Size.X) ?? (Height.Units / file.Size.Y) ?? 1);

    private protected override void Flow()
    {
        if (file is null || rig is null) return;

        var scale = Math.Min(Inside.Width / file.Size.X, Inside.Height / file.Size.Y);
        rig.Scale = new Vector2(file.IsMirrored ? -scale : scale, scale);
    }

    private void AddParts(Node holder, IEnumerable<FigurePart> parts, Vector2 origin)
    {
        foreach (var part in parts)
        {
            if (part is FigureJoint joint)
            {
                // The file counts from its top left corner and a node's Y goes up, so Y changes
                // sign. A pivot at (30, 50) under one at (10, 20) gives X 20 and Y -30.
                var offset = joint.Pivot - origin;
                var node = new Node { Name = joint.Name, Size = Vector2.Zero, X = offset.X, Y = -offset.Y, Alpha = joint.Alpha };
                holder.Attach(node);
                AddParts(node, joint.Parts, joint.Pivot);
            }
            else
            {
                // Any part that is not a joint must be shapes, or the cast throws.
                holder.Attach(new Piece(this, (FigureShapes)part, origin) { Size = Vector2.Zero });
            }
        }
    }

    /// <summary>The shapes between two joints, as one picture.</summary>
    private sealed class Piece(Figure figure, FigureShapes shapes, Vector2 origin) : Node
    {
        protected internal override bool Paints => !shapes.Area.IsEmpty;

        /// <summary>
        /// The node's size is zero, so this gives the painted area, moved so that the holder's
        /// pivot is at 0, 0.
        /// </summary>
        protected internal override SKRect PaintRect =>
            shapes.Area with { Location = shapes.Area.Location - new SKPoint(origin.X, origin.Y) };

        internal override int LookVersion => figure.LookVersion;

        internal override bool PaintsOnlyPictures => true;

        protected internal override void Paint(Painter painter) =>
            painter.Picture(shapes.Sprite, PaintRect, figure.Tint.ToSkia(), snap: false);
    }
}
