/*
 * Builds the gallery verb, which draws chosen scenes in chosen languages into PNG files and
 * reports the outcome as an exit code. Create declares the arguments and an action that checks the
 * height, narrows languages and scenes with Chosen, and passes both to Draw. Draw takes the
 * pictures one after another with a single Photographer, while background tasks write the files.
 * It returns only after those tasks have ended.
 */
using System.CommandLine;
using Carom.Desktop;

namespace Carom.Workbench.Gallery;

/// <summary>The verb that draws every screen in every language.</summary>
public static class GalleryCommand
{
    /// <summary>
    /// A picture is drawn into one render target, the canvas's width at this height is a pixel at least, and no side may be
    /// longer than graphics devices commonly allow: a taller picture comes out blank, and a far taller one does not fit in
    /// memory.
    /// </summary>
    const int LeastHeight = 2, MostHeight = 16384;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Gets <language number>-<name>.png." };
        var languages = new Option<int[]>("--language", "-l")
        {
            Description = "Only these languages: " + string.Join(", ", Language.All.Select(each => $"{each.Number} {each.Tag}")),
            AllowMultipleArgumentsPerToken = true,
        };
        var names = new Option<string[]>("--name", "-n")
        {
            Description = "Only the scenes whose names contain one of these.",
            AllowMultipleArgumentsPerToken = true,
        };
        var height = new Option<int>("--height") { Description = "In pixels.", DefaultValueFactory = _ => (int)Canvas.Height };
        var command = new Command("gallery", "Draw every screen, popup and effect; fail on a missing sprite or unreadable text.")
        {
            folder, languages, names, height,
        };
        command.SetAction(given =>
        {
            int tall = given.GetValue(height);
            if (tall is < LeastHeight or > MostHeight)
            {
                Console.Error.WriteLine($"--height takes a number from {LeastHeight} to {MostHeight}, not {tall}.");
                return 2;
            }
            // Integer division rounds the width down: a height of 1080 gives 607, and 2 gives 1,
            // where a height of 1 would give 0.
            return Draw(
                given.GetRequiredValue(folder),
                new(tall * 9 / 16, tall),
                Chosen(Language.All, given.GetValue(languages), (language, number) => language.Number == number),
                Chosen(GalleryScenes.All, given.GetValue(names), (scene, name) => scene.Name.Contains(name)));
        });
        return command;
    }

    /// <summary>
    /// With no filter everything passes. Otherwise an item needs one match, appears once however
    /// many filters it matches, and keeps its place in the full list. A filter that matches nothing
    /// raises no error here, but if the selection ends up empty, Draw returns 1.
    /// </summary>
    static T[] Chosen<T, TFilter>(IEnumerable<T> all, TFilter[]? filters, Func<T, TFilter, bool> matches) =>
        [.. all.Where(item => filters is null or [] || filters.Any(filter => matches(item, filter)))];

    static int Draw(DirectoryInfo folder, Letterbox view, Language[] languages, GalleryScene[] scenes)
    {
        folder.Create();
        using var photographer = new Photographer(view);
        var saving = new List<Task>();
        int faultCount = 0;
        // Finishes all scenes of one language before it starts the next.
        foreach (var (language, scene) in languages.SelectMany(_ => scenes, (language, scene) => (language, scene)))
        {
            string name = $"{language.Number}-{scene.Name}";
            var (picture, faults) = photographer.Take(scene, language);
            // The name and picture are declared inside the loop, so each task holds its own pair
            // while the next scene is being drawn.
            saving.Add(Task.Run(() => picture.SavePng(Path.Combine(folder.FullName, name + ".png"))));
            faults.ForEach(fault => Console.Error.WriteLine($"{name}: {fault}"));
            faultCount += faults.Count;
        }
        // Waits so that the process cannot end with files half written, and rethrows the error of
        // a save that failed.
        Task.WaitAll(saving);
        Console.WriteLine($"Drew {saving.Count} pictures into {folder.FullName}; faults: {faultCount}");
        return faultCount == 0 && saving.Count > 0 ? 0 : 1;
    }
}
