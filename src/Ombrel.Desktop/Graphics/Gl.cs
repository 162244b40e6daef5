/*
 * Loads the platform's OpenGL library and resolves each function by name into a typed pointer,
 * held in a static field and called directly. Find fills those fields when the class is
 * initialised, so a context must already be current by then. The methods after the pointers wrap
 * common sequences: making an object, filling a buffer, describing a vertex input, creating or
 * binding a texture. Drawing state lives in the context, so each call acts on what is bound there,
 * and Upload and CreateTexture leave their object bound.
 */
using System.Runtime.InteropServices;

namespace Ombrel.Desktop;

/// <summary>
/// The OpenGL 3.3 calls that the world is drawn with; the window library wraps neither depth comparison nor multisampled targets.
/// Usable once a window is open.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// The values are fixed by OpenGL and go to the driver unchanged. DepthBit and ColorBit are
    /// flags that combine: together they make 0x4100, which clears both in one Clear.
    /// </summary>
    public const uint Triangles = 0x0004, One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303;
    public const uint Clockwise = 0x0900, Anticlockwise = 0x0901, CullFace = 0x0B44, DepthTest = 0x0B71, Blending = 0x0BE2;
    public const uint PolygonOffsetFill = 0x8037, DepthBit = 0x0100, ColorBit = 0x4000, UnsignedByte = 0x1401, UnsignedShort = 0x1403;
    public const uint UnsignedInt = 0x1405, Float = 0x1406, DepthComponent = 0x1902, Rgba = 0x1908, Rgba8 = 0x8058, Depth16 = 0x81A5;
    public const uint Depth24 = 0x81A6, RendererName = 0x1F01, Texture2D = 0x0DE1, Texture0 = 0x84C0, Nearest = 0x2600, Linear = 0x2601;
    public const uint LinearMipmapNearest = 0x2701, MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803, Repeat = 0x2901;
    public const uint ClampToEdge = 0x812F, CompareMode = 0x884C, CompareToReference = 0x884E, ArrayBuffer = 0x8892, IndexBuffer = 0x8893;
    public const uint StreamDraw = 0x88E0, StaticDraw = 0x88E4, Framebuffer = 0x8D40, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const uint ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00, ReadFramebuffer = 0x8CA8;

    /// <summary>
    /// Must stay above the pointers: static fields are initialised in textual order, and Find reads
    /// this handle for each of them. A library that cannot be loaded throws here.
    /// </summary>
    private static readonly nint s_Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1");

    /// <summary>
    /// The cast is unchecked, so each signature has to match the C declaration in order and width:
    /// GLenum is uint, GLsizei int, GLboolean byte, GLsizeiptr nint. A mismatch still compiles.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport = (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find("glDepthMask");
    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask =
        (delegate* unmanaged<byte, byte, byte, byte, void>)Find("glColorMask");
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find("glFrontFace");
    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc = (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset = (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");
    public static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<uint, void>)Find("glDrawBuffer");
    public static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<uint, void>)Find("glReadBuffer");
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays = (delegate* unmanaged<uint, int, int, void>)Find("glDrawArrays");
    /// <summary>
    /// The nint is a byte offset into the index buffer of the bound vertex array, not an index
    /// number: with UnsignedShort indices, starting at index 6 takes offset 12. The last argument
    /// is the instance count.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<uint, int, uint, nint, int, void>)Find("glDrawElementsInstanced");
    public static readonly delegate* unmanaged<uint, sbyte*> GetString = (delegate* unmanaged<uint, sbyte*>)Find("glGetString");
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer");
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");
    public static readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)Find("glBindVertexArray");
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");
    /// <summary>
    /// A divisor of 1 moves the input on once per instance, 0 once per vertex.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor =
        (delegate* unmanaged<uint, uint, void>)Find("glVertexAttribDivisor");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<uint, void> ActiveTexture = (delegate* unmanaged<uint, void>)Find("glActiveTexture");
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
    /// <summary>
    /// Arguments run target, level, internal format, width, height, border, format, type, pixels. A
    /// null pointer allocates the storage and leaves its contents undefined.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexSubImage2D");
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap = (delegate* unmanaged<uint, void>)Find("glGenerateMipmap");
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");
    /// <summary>
    /// Both rectangles are given as corners (x0, y0, x1, y1), not as a corner and a size. Reading
    /// from a multisampled framebuffer needs rectangles of equal size, and copying depth needs
    /// Nearest.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find("glUseProgram");
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    public static readonly delegate* unmanaged<int, int, Vector4*, void> Uniform4fv =
        (delegate* unmanaged<int, int, Vector4*, void>)Find("glUniform4fv");
    public static readonly delegate* unmanaged<int, int, byte, Matrix4x4*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, Matrix4x4*, void>)Find("glUniformMatrix4fv");

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public static bool IsSoftware => new string(GetString(RendererName)) is var name
        && (name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software") || name.Contains("Basic Render"));

    /// <summary>One new object from one of the Gen functions.</summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        // Asks for one name, written into this local. The Delete pointers have the same type, so
        // the compiler would accept one here; pass Gen functions only.
        uint id;
        generate(1, &id);
        return id;
    }

    public static void Switch(uint capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>
    /// Replaces the buffer's whole storage. The size is in bytes, so 100 Vector4 values take 1600,
    /// and the product must fit an int. With IndexBuffer the binding is also recorded in the bound
    /// vertex array, so bind the right one first.
    /// </summary>
    public static void Upload<T>(uint target, uint buffer, ReadOnlySpan<T> data, uint usage) where T : unmanaged
    {
        BindBuffer(target, buffer);
        fixed (T* first = data)
            BufferData(target, data.Length * sizeof(T), first, usage);
    }

    /// <summary>Feeds a shader input from the bound buffer; bytes arrive as 0 to 1.</summary>
    public static void Attribute(uint index, int size, uint type, int stride, nint offset)
    {
        EnableVertexAttribArray(index);
        // Only UnsignedByte is normalised, so 255 reaches the shader as 1.0 while an UnsignedShort
        // 300 arrives as 300.0. The call records the buffer now bound to ArrayBuffer in the bound
        // vertex array, so both must be bound beforehand; binding another buffer later does not
        // change this input.
        VertexAttribPointer(index, size, type, type == UnsignedByte ? (byte)1 : (byte)0, stride, offset);
    }

    /// <summary>A new filtered texture, left bound. Without pixels it has no storage yet.</summary>
    public static uint CreateTexture(uint wrap, int side = 0, byte[]? pixels = null, bool mipmaps = false)
    {
        var id = Create(GenTextures);
        BindTexture(Texture2D, id);
        // OpenGL's default minifying filter expects mipmaps, and a texture without them would be
        // incomplete, so the filter is set in the plain case too. LinearMipmapNearest picks one
        // level and filters within it.
        TexParameteri(Texture2D, MinFilter, mipmaps ? LinearMipmapNearest : Linear);
        TexParameteri(Texture2D, MagFilter, Linear);
        TexParameteri(Texture2D, WrapS, wrap);
        TexParameteri(Texture2D, WrapT, wrap);
        // The caller then allocates storage itself while the texture is bound. If it asked for
        // mipmaps it also has to generate them, since this return skips that step.
        if (pixels is null)
            return id;

        // The driver reads side * side * 4 bytes through this pointer and does not know the
        // array's length, so side 64 needs 16384 bytes.
        fixed (byte* first = pixels)
            TexImage2D(Texture2D, 0, Rgba8, side, side, 0, Rgba, UnsignedByte, first);
        if (mipmaps)
            GenerateMipmap(Texture2D);
        return id;
    }

    public static void Bind(uint unit, uint texture)
    {
        // Units are numbered consecutively, so unit 3 is 0x84C3; a sampler uniform takes the 3,
        // not the texture's id.
        ActiveTexture(Texture0 + unit);
        BindTexture(Texture2D, texture);
        // Unit 0 is made active again so that a plain BindTexture, as in CreateTexture, does not
        // replace the texture just put on another unit.
        ActiveTexture(Texture0);
    }

    private static nint Find(string name)
    {
        // On Windows opengl32.dll exports only the OpenGL 1.1 functions, so glEnable is found here
        // while glGenBuffers goes on to wglGetProcAddress. That lookup needs a current context and
        // does not serve the 1.1 functions, so both steps are needed.
        if (NativeLibrary.TryGetExport(s_Library, name, out var address))
            return address;

        var lookUp = NativeLibrary.GetExport(s_Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        // The lookup reads up to a zero byte, which GetBytes does not add, so it is appended to
        // the name; the array stays pinned during the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + "\0"))
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }
}
