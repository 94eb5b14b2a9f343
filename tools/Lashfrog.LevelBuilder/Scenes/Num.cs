using System.Numerics;

namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>How coordinates are written: rounded to a thousandth, so the files stay short and diffs stay readable.</summary>
public static class Num
{
    /// <summary>
    /// Rounds to three decimals from the exact binary value, half to even. A plain multiply-round-divide can
    /// land one thousandth off when the product is not exact; this never does.
    /// </summary>
    public static double R(double v)
    {
        if (!double.IsFinite(v) || v == 0)
            return v;
        var bits = BitConverter.DoubleToInt64Bits(v);
        var exponent = (int)((bits >> 52) & 0x7FF);
        var mantissa = bits & 0xF_FFFF_FFFF_FFFFL;
        if (exponent == 0)
            exponent = 1;
        else
            mantissa |= 1L << 52;
        exponent -= 1075;
        var thousandths = new BigInteger(mantissa) * 1000;
        if (exponent >= 0)
            thousandths <<= exponent;
        else
        {
            var divisor = BigInteger.One << -exponent;
            thousandths = BigInteger.DivRem(thousandths, divisor, out var rest);
            var twice = rest * 2;
            if (twice > divisor || (twice == divisor && !thousandths.IsEven))
                thousandths += 1;
        }
        var rounded = (double)thousandths / 1000.0;
        return bits < 0 ? -rounded : rounded;
    }
}
