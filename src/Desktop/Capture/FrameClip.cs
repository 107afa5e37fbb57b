namespace Desktop.Capture;

/// <summary>
/// A short clip of rendered frames at a low resolution: RGB bytes, top row first, at a fixed frame
/// rate. Kept in a file as a small header ("VXCLIP", width, height, frames per second, frame count)
/// followed by the frames.
/// </summary>
public sealed class FrameClip
{
    private const string Magic = "VXCLIP";

    public FrameClip(int width, int height, int framesPerSecond)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A clip needs at least one pixel.");
        if (framesPerSecond < 1) throw new ArgumentOutOfRangeException(nameof(framesPerSecond), "A clip needs a frame rate.");
        Width = width;
        Height = height;
        FramesPerSecond = framesPerSecond;
    }

    public int Width { get; }
    public int Height { get; }
    public int FramesPerSecond { get; }
    public List<byte[]> Frames { get; } = new();

    public int FrameBytes => Width * Height * 3;

    public void Add(byte[] rgb)
    {
        if (rgb.Length != FrameBytes) throw new ArgumentException($"A frame of this clip holds {FrameBytes} bytes, not {rgb.Length}.", nameof(rgb));
        Frames.Add(rgb);
    }

    public void Save(string path)
    {
        using var file = File.Create(path);
        using var w = new BinaryWriter(file);
        w.Write(Magic);
        w.Write(Width);
        w.Write(Height);
        w.Write(FramesPerSecond);
        w.Write(Frames.Count);
        foreach (var f in Frames) w.Write(f);
    }

    public static FrameClip Load(string path)
    {
        using var file = File.OpenRead(path);
        using var r = new BinaryReader(file);
        if (r.ReadString() != Magic) throw new InvalidDataException($"{path} is not a frame clip.");
        var clip = new FrameClip(r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
        int count = r.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            var frame = r.ReadBytes(clip.FrameBytes);
            if (frame.Length != clip.FrameBytes) throw new InvalidDataException($"{path} ends inside frame {i}.");
            clip.Frames.Add(frame);
        }
        return clip;
    }
}
