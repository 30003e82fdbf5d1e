/*
 * Checks that FontFiles.OpenFace brings one face of a font collection to the front of the bytes it
 * returns, and returns null when there is no such face or no usable file. The tests write small
 * files to the temp folder and delete them in a finally block, so a failed assertion leaves
 * nothing behind.
 */
using System.Buffers.Binary;
using Quillmoor.Desktop.Ui;

namespace Quillmoor.Desktop.Tests.Ui;

public sealed class FontFilesTests
{
    /// <summary>A collection of two faces whose directories hold no tables: enough to see which face is put in front.</summary>
    private static byte[] Collection()
    {
        // Bytes not written below stay 0, and that gives both directories a table count of zero.
        var data = new byte[64];
        BinaryPrimitives.WriteUInt32BigEndian(data, 0x74746366);             // "ttcf"
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 2);             // two faces
        // Offsets count from the start of the file: face 0 has its directory at byte 20, face 1 at
        // byte 40.
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), 20);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(16), 40);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(20), 0x00010000);   // face 0: TrueType
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(40), 0x4F54544F);   // face 1: "OTTO"
        return data;
    }

    [Fact]
    public void The_chosen_face_of_a_collection_comes_to_the_front_and_the_file_stays_as_it_was()
    {
        string path = Path.Combine(Path.GetTempPath(), $"quillmoor-face-{Guid.NewGuid():N}.ttc");
        var original = Collection();
        File.WriteAllBytes(path, original);
        try
        {
            // The face is disposed before the file is read back and deleted, so any hold it has on
            // the file is gone by then.
            using (var face = FontFiles.OpenFace(new FontFile(path, 1)))
            {
                Assert.NotNull(face);
                // The file itself starts with "ttcf"; the tag of face 1 stands there only in the
                // opened bytes.
                Assert.Equal(0x4F54544Fu, BinaryPrimitives.ReadUInt32BigEndian(face.Bytes));
            }
            Assert.Equal(original, File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Faces count from 0, so 2 is the first one past the end.
    /// </summary>
    [Theory]
    [InlineData(2)]   // there are only two faces
    [InlineData(-1)]
    public void A_face_the_collection_does_not_have_opens_nothing(int face)
    {
        string path = Path.Combine(Path.GetTempPath(), $"quillmoor-face-{Guid.NewGuid():N}.ttc");
        File.WriteAllBytes(path, Collection());
        try
        {
            Assert.Null(FontFiles.OpenFace(new FontFile(path, face)));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void An_empty_or_missing_file_opens_nothing()
    {
        string path = Path.Combine(Path.GetTempPath(), $"quillmoor-face-{Guid.NewGuid():N}.ttf");
        File.WriteAllBytes(path, []);
        try
        {
            Assert.Null(FontFiles.OpenFace(new FontFile(path, 0)));
            Assert.Null(FontFiles.OpenFace(new FontFile(path + ".gone", 0)));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
