/*
 * Stores textures as PNG files in the Images folder under the persistent data path and reads them
 * back by name without the extension. Both methods pass the name through PlainFilePath, which
 * returns null for one with folder parts. Failures are caught and logged here, so callers must
 * check for false or null.
 */
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Hosting;
using Kurunoki.Engine.Rendering;

namespace Kurunoki.Game.Util;

public static partial class SysUtil
{
    private static string ImagesFolder => Application.PersistentDataPath + "/Images";

    public static bool SaveImageFile(string fileName, Texture2D texture)
    {
        try
        {
            // Thrown inside the try on purpose of control flow: a refused name ends in the catch
            // below and returns false like a disk error.
            var path = PlainFilePath(ImagesFolder, fileName + ".png") ?? throw new ArgumentException("Not a plain file name: " + fileName, nameof(fileName));
            Directory.CreateDirectory(ImagesFolder);
            // Encoding finishes before the file is opened, so a texture that cannot be encoded
            // leaves an earlier image of that name intact.
            File.WriteAllBytes(path, texture.EncodeToPng());
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Error("[UserSystemData.SaveImageFile]: 画像ファイルの保存に失敗した。ファイル名: " + fileName);
            EngineLog.Error(e.ToString());
            return false;
        }
    }

    /// <summary>The image, or none when there is no such file or it cannot be decoded.</summary>
    public static Texture2D? LoadImageFile(string fileName)
    {
        try
        {
            var path = PlainFilePath(ImagesFolder, fileName + ".png") ?? throw new ArgumentException("Not a plain file name: " + fileName, nameof(fileName));
            if (!File.Exists(path))
            {
                EngineLog.Warning("[UserSystemData.LoadImageFile]: 画像ファイルが見つからなかった。ファイル名: " + fileName);
                return null;
            }
            var texture = new Texture2D(2, 2);
            if (!texture.LoadImage(File.ReadAllBytes(path)))
            {
                // Joins undecodable data to the path of read errors: logged, then null.
                throw new InvalidDataException("The file is not an image the game can decode.");
            }
            return texture;
        }
        catch (Exception e)
        {
            EngineLog.Error("[UserSystemData.LoadImageFile]: 画像ファイルのロードに失敗した。ファイル名: " + fileName);
            EngineLog.Error(e.ToString());
            return null;
        }
    }
}
