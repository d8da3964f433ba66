namespace Data;

// Local stand-in until the shared constants land; removed then.
public static partial class Constants
{
    public const float MAHJONG_WIDTH = 282.0f;
    public const float MAHJONG_HEIGHT = 345.0f;
    public const float OFFSET_X = 15.0f;
    public const float OFFSET_Y = 21.0f;
    public const float LAYER_OFFSET_X = 22.0f;
    public const float LAYER_OFFSET_Y = 29.0f;
}
