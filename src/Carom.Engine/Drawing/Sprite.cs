namespace Carom.Engine;

/// <summary>A picture stretched to its size; one with a slice border keeps its corners.</summary>
public class Sprite : Widget
{
    SpriteInfo? _picture;

    /// <summary>A sprite at its natural size.</summary>
    public Sprite(string spriteName) => SetPicture(spriteName);

    public Sprite(string spriteName, float width, float height) => (SpriteName, Size) = (spriteName, new(width, height));

    /// <summary>The picture; changing it keeps the size. An empty name shows nothing.</summary>
    public string SpriteName
    {
        get;
        set => (field, _picture) = (value, Runtime.Current.Platform.Sprites.Find(value));
    } = "";

    /// <summary>Adds its light to what is behind it instead of covering it.</summary>
    public bool Additive { get; set; }

    protected SpriteInfo? Picture => _picture;

    /// <summary>Changes the picture and takes its natural size.</summary>
    public void SetPicture(string spriteName)
    {
        SpriteName = spriteName;
        Size = _picture?.Size ?? Vector2.Zero;
    }

    protected override void Draw(DrawList list, ref DrawState state)
    {
        if (_picture is { Slice: > 0 })
            DrawSliced(list, state, _picture);
        else if (_picture != null)
            list.AddSprite(state, _picture, Vector2.Zero, Size, Color, Additive);
    }

    void DrawSliced(DrawList list, in DrawState state, SpriteInfo picture)
    {
        // A sprite too small for its corners shrinks them, so that they stay round.
        float fit = Math.Min(1, Math.Min(Size.X, Size.Y) / (2 * picture.Slice));
        var size = Size + new Vector2(2 * picture.Pad * fit);
        list.AddSliced(state, picture, size, new Vector2((picture.Pad + picture.Slice) * fit) / size, Color, Additive);
    }
}
