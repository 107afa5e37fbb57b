namespace Vexo;

/// <summary>Which of the two switches a sound button toggles.</summary>
public enum SoundMusic
{
    Sound = 0,
    Music = 1,
}
