/*
 * Checks that Json produces identical bytes through its text form, its UTF-8 form and a
 * source-generated serializer. Doc supplies values on which writers could differ, and each test
 * serializes it by two routes and compares the results, reusing its buffers between calls.
 */
using System.Buffers;
using System.Text;
using System.Text.Json.Serialization;
using Hearth.Storage;

namespace Hearth.Tests.Storage;

[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Serialization)]
[JsonSerializable(typeof(JsonTests.Doc))]
internal sealed partial class JsonTestsShapes : JsonSerializerContext;

public class JsonTests
{
    internal sealed class Doc
    {
        /// <summary>
        /// Mixes non-ASCII letters, quotes and markup characters, since these are where escaping
        /// rules could differ between writers.
        /// </summary>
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
        // The buffer still holds the previous document, so appending to it would break the
        // comparison.
        Json.ToUtf8(doc, buffer); // reused: emptied first
        Assert.Equal(Encoding.UTF8.GetBytes(Json.ToJson(doc)), buffer.WrittenSpan.ToArray());
    }

    [Fact]
    public void The_generated_writer_writes_the_same_bytes_and_falls_back_for_a_number_it_cannot_write()
    {
        var general = new ArrayBufferWriter<byte>();
        var generated = new ArrayBufferWriter<byte>();
        var doc = new Doc();
        foreach (float sensitivity in new[] { 0.5f, float.NaN })
        {
            doc.sensitivity = sensitivity;
            Json.ToUtf8(doc, general);
            Json.ToUtf8(doc, JsonTestsShapes.Default.Doc, generated);
            Assert.Equal(Encoding.UTF8.GetString(general.WrittenSpan), Encoding.UTF8.GetString(generated.WrittenSpan));
        }
        // The buffer holds the last pass, where the value was NaN, written as 0. The comma
        // matters: without it, the text would also match a number such as 0.5.
        Assert.Contains("\"sensitivity\":0,", Encoding.UTF8.GetString(generated.WrittenSpan));
    }
}
