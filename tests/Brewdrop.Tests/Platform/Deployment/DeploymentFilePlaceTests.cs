/*
 * Checks where the deployment file is looked for: beside the program first, then in the system
 * folder, and beside the program again when neither has one. Two real temporary folders play these
 * places. Each test writes just the files its case needs and compares the path that Find returns,
 * which may name a file that does not exist.
 */
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Tests.Platform.Deployment;

public sealed class DeploymentFilePlaceTests : IDisposable
{
    private readonly string program = Directory.CreateTempSubdirectory("brewdrop-program-").FullName;
    private readonly string system = Directory.CreateTempSubdirectory("brewdrop-etc-").FullName;

    public void Dispose()
    {
        Directory.Delete(program, recursive: true);
        Directory.Delete(system, recursive: true);
    }

    private string Beside => Path.Combine(program, DeploymentSettingsLoader.FileName);

    private string InSystem => Path.Combine(system, DeploymentSettingsLoader.FileName);

    [Fact]
    public void A_file_beside_the_program_is_read_even_when_the_system_has_one()
    {
        File.WriteAllText(Beside, "{}");
        File.WriteAllText(InSystem, "{}");

        Assert.Equal(Beside, DeploymentFilePlace.Find(program, system));
    }

    [Fact]
    public void Without_a_file_beside_the_program_the_system_configuration_is_read()
    {
        File.WriteAllText(InSystem, "{}");

        Assert.Equal(InSystem, DeploymentFilePlace.Find(program, system));
    }

    [Fact]
    public void With_no_file_anywhere_the_one_beside_the_program_is_the_one_reported_missing()
    {
        Assert.Equal(Beside, DeploymentFilePlace.Find(program, system));
        // A null system folder must give the same answer as an empty one, not an exception.
        Assert.Equal(Beside, DeploymentFilePlace.Find(program, systemFolder: null));
    }

    [Fact]
    public void A_system_that_keeps_no_configuration_folder_reads_only_beside_the_program()
    {
        // The file exists but its folder is not passed on, so the result shows that Find does not
        // look there unasked.
        File.WriteAllText(InSystem, "{}");

        Assert.Equal(Beside, DeploymentFilePlace.Find(program, systemFolder: null));
    }
}
