using Silk.NET.OpenGL;

namespace Sorvel.Desktop;

/// <summary>The runs of OpenGL calls that several parts of the renderer need.</summary>
internal static unsafe class GlCalls
{
    /// <summary>Textures are filled on a unit that no shader reads, so that an upload does not disturb a batch's bindings.</summary>
    public const int UploadUnit = 15;

    extension(GL gl)
    {
        public void BindToUnit(int unit, uint texture)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, texture);
        }

        public void Allocate(uint texture, int width, int height, InternalFormat format, bool repeats)
        {
            gl.BindToUnit(UploadUnit, texture);
            gl.TexImage2D(
                TextureTarget.Texture2D,
                0,
                format,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                null
            );
            gl.SetSampling(TextureParameterName.TextureMinFilter, GLEnum.Linear);
            gl.SetSampling(TextureParameterName.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
            gl.SetSampling(TextureParameterName.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        }

        public void SetSampling(TextureParameterName name, GLEnum value) =>
            gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

        public void ClearTo(Color color)
        {
            gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        /// <summary>Every colour is premultiplied. Light and shade leave the target's alpha alone.</summary>
        public void SetBlend(BlendMode mode)
        {
            if (mode == BlendMode.Opaque)
            {
                gl.Disable(EnableCap.Blend);
                return;
            }

            gl.Enable(EnableCap.Blend);
            if (mode == BlendMode.Alpha)
                gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
            else if (mode == BlendMode.Additive)
                gl.BlendFuncSeparate(GLEnum.One, GLEnum.One, GLEnum.Zero, GLEnum.One);
            else
                gl.BlendFuncSeparate(GLEnum.DstColor, GLEnum.OneMinusSrcAlpha, GLEnum.Zero, GLEnum.One);
        }
    }
}
