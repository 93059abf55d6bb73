namespace Zuthrane.Server.Tests;

/// <summary>The chi-square distribution's upper tail, from the regularised incomplete gamma function.</summary>
internal static class ChiSquare
{
    /// <summary>P(X ≥ statistic) for X chi-square distributed with <paramref name="freedom"/> degrees of freedom.</summary>
    public static double UpperTail(double statistic, int freedom) => RegularizedUpperGamma(freedom / 2.0, statistic / 2.0);

    private static double RegularizedUpperGamma(double a, double x)
    {
        if (x <= 0)
        {
            return 1.0;
        }
        var logPrefix = a * Math.Log(x) - x - LogGamma(a);
        if (x < a + 1)
        {
            // Series for the lower function, then its complement.
            double sum = 1.0 / a, term = sum;
            for (var n = 1; n < 1000 && Math.Abs(term) > Math.Abs(sum) * 1e-15; n++)
            {
                term *= x / (a + n);
                sum += term;
            }
            return 1.0 - sum * Math.Exp(logPrefix);
        }
        // Continued fraction (modified Lentz) for the upper function.
        const double Tiny = 1e-300;
        var b = x + 1 - a;
        var c = 1 / Tiny;
        var d = 1 / b;
        var h = d;
        for (var i = 1; i < 1000; i++)
        {
            var an = -i * (i - a);
            b += 2;
            d = an * d + b;
            d = Math.Abs(d) < Tiny ? Tiny : d;
            c = b + an / c;
            c = Math.Abs(c) < Tiny ? Tiny : c;
            d = 1 / d;
            var delta = d * c;
            h *= delta;
            if (Math.Abs(delta - 1) < 1e-15)
            {
                break;
            }
        }
        return Math.Exp(logPrefix) * h;
    }

    /// <summary>Lanczos approximation of ln Γ(z) for z > 0.</summary>
    private static double LogGamma(double z)
    {
        double[] g =
        [
            676.5203681218851, -1259.1392167224028, 771.32342877765313, -176.61502916214059,
            12.507343278686905, -0.13857109526572012, 9.9843695780195716e-6, 1.5056327351493116e-7,
        ];
        z -= 1;
        var x = 0.99999999999980993;
        for (var i = 0; i < g.Length; i++)
        {
            x += g[i] / (z + i + 1);
        }
        var t = z + g.Length - 0.5;
        return 0.5 * Math.Log(2 * Math.PI) + (z + 0.5) * Math.Log(t) - t + Math.Log(x);
    }
}
