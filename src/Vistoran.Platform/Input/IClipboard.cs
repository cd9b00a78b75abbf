namespace Vistoran.Platform.Input;

public interface IClipboard
{
    string Text { get; set; }
}
