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
            StageSheet.Save(designs.Select(design => (design.Family, design.ToMap(10))), result.GetValue(file)!);
        });
        return new Command("stages", "Make, prove and look at the stages.") { generate, sheet };
    }
}
