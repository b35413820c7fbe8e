namespace Story;

/// <summary>Lays the parts of one drawing back where the artist drew them.</summary>
public static class Sheet
{
    /// <summary>A part of a sheet, placed as in the sheet, around its middle.</summary>
    public static Node Piece(string art, string? name = null)
    {
        var sprite = Art.Get(art);
        return new Node(name ?? art[(art.IndexOf('#') + 1)..]).Sized(sprite.Size.X, sprite.Size.Y).Pivoted(sprite.Pivot)
            .At(sprite.PlaceInSheet).With(new Image { Sprite = sprite, PreserveAspect = false });
    }

    /// <summary>A point given from the sheet's top left, around its middle and with y up.</summary>
    public static Vector2 Point(string sheet, float x, float y)
    {
        var size = Art.Get(sheet).Size;
        return new Vector2(x - (size.X / 2), (size.Y / 2) - y);
    }
}
