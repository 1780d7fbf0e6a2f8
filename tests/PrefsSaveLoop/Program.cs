using Microsoft.Extensions.Logging.Abstractions;
using Platform.Prefs;

// Saves ever-changing preferences as fast as it can, so that a kill lands in the middle of a save.
// It says "ready" once the first save is on disk, so the test never looks before there is a file.
var store = new FilePreferenceStore(args[0], NullLogger.Instance);
for (int i = 0; ; i++)
{
    store.SetInt("Gold", i);
    store.SetInt("Score", i % 1000);
    for (int k = 0; k < 20; k++) store.SetInt($"role{k}", i + k);
    // At once, not at the store's pace: every turn of the loop must write.
    store.SaveNow();
    if (i == 0) Console.WriteLine("ready");
}
