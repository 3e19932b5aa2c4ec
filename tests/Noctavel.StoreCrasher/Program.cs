// Flushes the settings store in a loop until it is killed. Prints "start <n>" with the state it
// found, then "<n>" after each flush of state n has returned. Used by the store's crash test.
using System.Globalization;

if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Noctavel.StoreCrasher <data folder>");
    return 2;
}

using var store = new FileKeyValueStore(args[0]);
if (store.IsReadOnly)
{
    Console.Out.WriteLine("read-only");
    return 3;
}
int n = int.TryParse(store.Get("counter", "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var found) ? found : -1;
Console.Out.WriteLine("start " + n.ToString(CultureInfo.InvariantCulture));
while (true)
{
    n++;
    store.Set("counter", n.ToString(CultureInfo.InvariantCulture));
    store.Set("blob", CrashState.Blob(n));
    if (!store.Flush())
    {
        Console.Out.WriteLine("failed");
        return 1;
    }
    Console.Out.WriteLine(n.ToString(CultureInfo.InvariantCulture));
}
