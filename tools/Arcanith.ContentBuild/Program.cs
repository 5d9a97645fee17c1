/*
 * Builds the content pack unless its stamp matches the sources; exits with 0 when built or
 * current, 1 on a content mistake, 2 on wrong arguments.
 */
using Arcanith.ContentBuild;

if (args is not [var repository, var packPath])
{
    Console.Error.WriteLine("Usage: Arcanith.ContentBuild REPOSITORY PACK");
    return 2;
}

var source = new SourceFolder(Path.Combine(repository, "content"));
var pack = new PackWriter(packPath, source.Fingerprint(TableStep.Key));
if (pack.IsCurrent)
    return 0;

try
{
    ArtStep.Run(source, pack, IconSet.Load(repository));
    TableStep.Run(source, pack);
    foreach (var file in source.Files("sound"))
        pack.Add(file.Name, file.Text);
}
catch (ContentException problem)
{
    // The form that MSBuild and editors turn into a clickable error.
    Console.Error.WriteLine($"{problem.File.Path}({problem.Line}): error CONTENT: {problem.Message}");
    return 1;
}

// Reached only when all steps succeeded, so a content mistake leaves the previous pack untouched.
pack.Save();
return 0;
