namespace TowerDuel.Tests.Support;

/// <summary>A test that starts an X server of its own; skipped where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "X servers are a Linux matter here";
        else if (!File.Exists("/usr/bin/Xvfb")) Skip = "Xvfb is not installed";
    }
}

/// <summary>Cases that each start an X server of their own; skipped where Xvfb is not installed.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "X servers are a Linux matter here";
        else if (!File.Exists("/usr/bin/Xvfb")) Skip = "Xvfb is not installed";
    }
}
