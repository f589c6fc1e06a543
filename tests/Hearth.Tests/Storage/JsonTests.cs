using System.Buffers;
using System.Text;
using Hearth.Storage;

namespace Hearth.Tests.Storage;

public class JsonTests
{
    private sealed class Doc
    {
        public string name = "Überspringen \"ü\" 고양이 <&>";
        public float sensitivity = 0.5f;
        public double money = 1e20;
        public List<int> rows = new() { 1, 2, 3 };
        public Dictionary<string, bool> flags = new() { ["a"] = true };
    }

    [Fact]
    public void The_utf8_form_is_the_text_form_byte_for_byte_so_a_document_compares_alike_either_way()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var doc = new Doc();
        Json.ToUtf8(doc, buffer);
        Assert.Equal(Encoding.UTF8.GetBytes(Json.ToJson(doc)), buffer.WrittenSpan.ToArray());
        doc.rows.Add(4);
        Json.ToUtf8(doc, buffer); // reused: emptied first
        Assert.Equal(Encoding.UTF8.GetBytes(Json.ToJson(doc)), buffer.WrittenSpan.ToArray());
    }
}
