/*
 * Stores packers, packer lists and stories as enciphered files. A save turns the object into text
 * with the matching Convert and passes it to EncipheredFile; a load passes the reader that turns
 * the text back. Both take the current Cipher, so a file needs the same settings for reading as
 * for writing.
 */
namespace Noctavel.Story;

// Authoring tools: the running game reads the same enciphered text from its text assets.
public partial class TalkDataSerializer
{
    public bool SaveTalkDataPacker(TalkDataPacker packer, string path, string fileName) =>
        EncipheredFile.Save(Convert(packer), path, fileName, Cipher, Log);

    public TalkDataPacker LoadTalkDataPacker(string path, string fileName) =>
        EncipheredFile.Load(path, fileName, Cipher, Log, ConvertTalkDataPacker);

    public bool SaveListTalkDataPacker(List<TalkDataPacker> list, string path, string fileName) =>
        EncipheredFile.Save(Convert(list), path, fileName, Cipher, Log);

    /// <summary>
    /// The file name becomes the source in error messages: entry 2 of "a" is reported as "a
    /// conversation list entry 2".
    /// </summary>
    public List<TalkDataPacker> LoadListTalkDataPacker(string path, string fileName) =>
        EncipheredFile.Load(path, fileName, Cipher, Log, json => Convert_ListTalkDataPacker(json, fileName));

    public bool SaveStoryInfo(StoryInfo storyInfo, string path, string fileName) =>
        EncipheredFile.Save(Convert(storyInfo), path, fileName, Cipher, Log);

    public StoryInfo LoadStoryInfo(string path, string fileName) =>
        EncipheredFile.Load(path, fileName, Cipher, Log, Convert);
}
