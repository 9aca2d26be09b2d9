namespace Carom.Workbench;

/// <summary>The checkout that this build came from, for the tools that write into it.</summary>
public static class Repository
{
    public static string Content => Path.Combine(Root, "content");

    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Carom.slnx")))
                    return folder.FullName;
            }
            throw new DirectoryNotFoundException("The workbench must run from a checkout of the game.");
        }
    }
}
