namespace Desktop.Tests;

/// <summary>A table of cases that open a real window: skipped, saying why, on a machine without a display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!ProgramRunner.HasDisplay)
            Skip = "No display (DISPLAY is not set): the window tests need X11 or a virtual display such as xvfb-run.";
    }
}
