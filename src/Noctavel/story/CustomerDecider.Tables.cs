/*
 * Builds the per-series dictionaries that the decider's lazy properties cache, so source assets
 * added after the first read have no effect. A progress asset yields one table or nothing, while
 * an exclusion asset yields many rules and can lose single entries.
 */
namespace Noctavel.Story;

// The progress tables and exclusion rules, read once from their assets; what cannot be read is reported and skipped.
public partial class CustomerDecider
{
    private Dictionary<SeriesType, List<ProgressData>> LoadProgressData()
    {
        var dic = new Dictionary<SeriesType, List<ProgressData>>();
        foreach (var asset in ListProgressDataSource ?? new())
        {
            if (!TextAssetReader.TryDecipher(asset, Cipher, Log, ProgressAssetKind, out var json))
            {
                continue;
            }
            if (!ProgressDataSerializer.TryProgressDataFromJson(json, out var table, out var reason))
            {
                TextAssetReader.Report(Log, ProgressAssetKind, asset, null, reason);
                continue;
            }
            if (!dic.TryGetValue(table.Series, out var list))
            {
                // A series gets a key only once a table loads; without one, GetListProgress
                // returns null.
                dic[table.Series] = list = new List<ProgressData>();
            }
            list.Add(table);
        }
        return dic;
    }

    private Dictionary<SeriesType, List<ExclutionInfo>> LoadExclutionInfos()
    {
        var dic = new Dictionary<SeriesType, List<ExclutionInfo>>();
        foreach (var asset in ListExclutionInfoDataSource ?? new())
        {
            // The result can be ignored: on failure rules is empty and problems holds one reason
            // with a null entry. If only text 1 of three fails, rules 0 and 2 are kept and entry
            // "1" is reported.
            ExclutionInfoSerializer.TryConvert(asset?.Text, out var rules, out var problems);
            foreach (var (entry, reason) in problems)
            {
                TextAssetReader.Report(Log, ExclutionAssetKind, asset, entry, reason);
            }
            foreach (var rule in rules)
            {
                if (!dic.TryGetValue(rule.Series, out var list))
                {
                    dic[rule.Series] = list = new List<ExclutionInfo>();
                }
                list.Add(rule);
            }
        }
        return dic;
    }
}
