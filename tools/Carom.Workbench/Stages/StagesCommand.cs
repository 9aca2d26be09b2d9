using System.CommandLine;

namespace Carom.Workbench.Stages;

public static class StagesCommand
{
    public static Command Create()
    {
        var generate = new Command("generate", "Write every map and the stage and tutorial tables.");
        generate.SetAction(_ => StageFiles.Write(StageFiles.Generate(Campaign.Design(), StageFiles.ReadTuning())));
        var range = new Option<string>("--range");
        var file = new Argument<string>("file");
        var sheet = new Command("sheet", "Draw maps side by side.") { range, file };
        sheet.SetAction(result =>
        {
            int[] ends = Array.ConvertAll(result.GetValue(range)!.Split('-'), int.Parse);
            var designs = Campaign.Design().Take((ends[0] - 1)..ends[1]);
            if (Environment.GetEnvironmentVariable("F") is { } f) designs = f == "pic" ? designs.Where(d => d.Stage % 5 == 0).Select(d => d with { Sketch = new Sketch(13 - d.BottomRow).Paint((x, y) => d.Sketch[x, y]) }) : Family.Everyday.Skip(int.Parse(f)).Take(8).SelectMany(fam => designs.Where(d => d.Family == fam.Name).Take(10)).Select(d => d with { Sketch = new Sketch(13 - d.BottomRow).Paint((x, y) => d.Sketch[x, y]) }).ToList();
            StageSheet.Save(designs.Select(design => ($"{design.Stage} {design.Family}", design.ToMap(10))), result.GetValue(file)!);
        });
        var probe = new Command("probe") { range };
        probe.SetAction(result =>
        {
            int[] ends = Array.ConvertAll(result.GetValue(range)!.Split('-'), int.Parse);
            foreach (var line in Campaign.Design().Take((ends[0] - 1)..ends[1]).AsParallel().AsOrdered().Select(d =>
            {
                var r = new Random(d.Stage);
                var sw = System.Diagnostics.Stopwatch.StartNew();
                int t = Difficulty.Of(d.Stage).FindToughness(d, r);
                long ms = sw.ElapsedMilliseconds;
                var map = d.ToMap(d.SetToughness ?? t);
                int wins = Enumerable.Range(0, 200).Count(_ => AimPlanner.Anywhere.Rehearse(map, r).Cleared);
                sw.Restart();
                var par = Enumerable.Range(0, 4).Average(_ => Difficulty.Of(d.Stage).Player.Rehearse(map, r).Turns); var c = new AimPlanner(32, 5).Rehearse(map, r);
                return $"{d.Stage}\t{d.Family}\t{d.Balls}\t{d.SetToughness}\t{t}\t{d.MostToughness}\t{ms}\t{wins * 0.5}\t{c.Cleared}\t{c.Turns}\t{c.Score}\t{par}\t{MapRules.Breaches(d.Stage, map).FirstOrDefault()}";
            })) Console.WriteLine(line);
        });
        return new Command("stages", "Make, prove and look at the stages.") { generate, sheet, probe };
    }
}
