namespace Desktop.Rendering;

/// <summary>Premultiplied RGBA pixels of one painted sprite, row by row from the top.</summary>
public sealed record PaintedImage(string Name, int Width, int Height, byte[] Pixels);
