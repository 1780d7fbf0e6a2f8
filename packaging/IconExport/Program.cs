using TowerDuel.Packaging;

// Writes into packaging/icons beside this project unless told where.
string folder = args.Length > 0 ? args[0] : Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "icons");
IconFiles.Write(Path.GetFullPath(folder));
Console.WriteLine($"icons written to {Path.GetFullPath(folder)}");
